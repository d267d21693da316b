/*
 * Checks how Listening ties static handlers marked with Hears to static events. The nested Source
 * raises an event, and the nested screens hold one fitting handler and two that fail, one by event
 * name and one by parameter type. The last test reflects over the game's own assembly instead, so
 * it also covers handlers added later.
 */
using System.Reflection;

namespace Quorzel.Tests.Core;

public sealed class ListeningTests
{
    [Fact]
    public void A_handler_is_on_once_however_often_it_starts_and_off_once_it_stops()
    {
        Listening.Start(typeof(Screen));
        Listening.Start(typeof(Screen));
        // Two starts must leave one subscription; with two, "a" would be heard twice.
        Source.Raise("a");
        Listening.Stop(typeof(Screen));
        Source.Raise("b");

        Assert.Equal(["a"], Screen.Heard);
    }

    [Theory]
    [InlineData(typeof(MisnamedScreen), "MisnamedScreen.Hear hears Source.onMissing, which is no static event")]
    [InlineData(typeof(MismatchedScreen), "MismatchedScreen.Hear cannot handle Source.onSaid")]
    public void A_handler_that_does_not_fit_its_event_fails_with_both_names(Type screen, string message) =>
        Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => Listening.Start(screen)).Message);

    [Fact]
    public void Every_handler_of_the_game_fits_the_event_that_it_hears()
    {
        var listeners = typeof(GameStage)
            .Assembly.GetTypes()
            .Where(type =>
                type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
                    .Any(method => method.IsDefined(typeof(HearsAttribute)))
            )
            .ToList();

        // Assert.All passes on an empty list, so a search that found nothing has to fail here.
        Assert.NotEmpty(listeners);
        Assert.All(listeners, listener => Assert.NotEmpty(Listening.HooksOf(listener)));
    }

    private static class Source
    {
        public static event Action<string>? onSaid;

        public static void Raise(string text) => onSaid?.Invoke(text);
    }

    private static class Screen
    {
        /// <summary>
        /// Static, so the texts outlast a test; another test that used Screen would find them still
        /// here.
        /// </summary>
        public static List<string> Heard { get; } = [];

        [Hears(typeof(Source), nameof(Source.onSaid))]
        private static void Hear(string text) => Heard.Add(text);
    }

    private static class MisnamedScreen
    {
        /// <summary>
        /// The name is plain text because nameof would not compile for an event that does not
        /// exist.
        /// </summary>
        [Hears(typeof(Source), "onMissing")]
        private static void Hear(string text) { }
    }

    private static class MismatchedScreen
    {
        [Hears(typeof(Source), nameof(Source.onSaid))]
        private static void Hear(int number) { }
    }
}
