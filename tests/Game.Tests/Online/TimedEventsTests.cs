namespace Quorzel.Tests.Online;

/// <summary>The timed events of the account screen's panels, and the sequence that plays them.</summary>
public sealed class TimedEventsTests
{
    [Theory]
    [InlineData(new[] { 0.5f, 0.5f, 1f }, 2f, false, new[] { 1f, 2f, 4f })]
    [InlineData(new[] { 1f, 1f }, 1f, true, new[] { 1f, 2f, 3f, 4f, 5f })]
    [InlineData(new float[0], 1f, true, new float[0])]
    public void Each_event_fires_at_the_sum_of_the_delays_up_to_it_scaled(
        float[] delays,
        float multiplier,
        bool loops,
        float[] firedAt
    )
    {
        using var stage = GameStage.Create(new StageOptions());
        var fired = new List<float>();
        var entity = new Entity("sequence");
        var tally = entity.Add<Tally>(tally => tally.Fired = fired);
        var sequence = entity.Add<InvokeEvents>(events =>
        {
            (events._timeMultiplier, events.Loop) = (multiplier, loops);
            events.Invoker = [.. delays.Select(delay => new Invoker { Delay = delay, Event = [tally] })];
        });
        var start = Clock.Now;

        sequence.Invoke();
        for (var frame = 0; frame < 5.5f / Clock.StepSeconds; frame++)
            stage.Tick(Clock.StepSeconds);

        // Each run of a loop starts in the frame of its last event, so a loop may fall behind by a frame a run.
        Assert.Equal(firedAt.Length, fired.Count);
        Assert.All(firedAt.Zip(fired), pair => Assert.Equal(pair.First, pair.Second - start, tolerance: 0.1f));
    }

    [Fact]
    public void Starting_again_while_a_run_is_pending_replaces_it_so_that_no_event_comes_early()
    {
        using var stage = GameStage.Create(new StageOptions());
        var fired = new List<float>();
        var entity = new Entity("sequence");
        var tally = entity.Add<Tally>(tally => tally.Fired = fired);
        var sequence = entity.Add<InvokeEvents>(events =>
            events.Invoker = [new Invoker { Delay = 1f, Event = [tally] }, new Invoker { Delay = 1f, Event = [tally] }]
        );
        var start = Clock.Now;

        sequence.Invoke();
        for (var frame = 0; frame < 5f / Clock.StepSeconds; frame++)
        {
            if (frame == (int)(1.5f / Clock.StepSeconds))
                sequence.Invoke();
            stage.Tick(Clock.StepSeconds);
        }

        Assert.Equal([1f, 2.5f, 3.5f], fired.Select(at => MathF.Round((at - start) * 10f) / 10f));
    }

    [Fact]
    public void Each_window_of_the_account_screen_opens_typing_in_its_first_field_and_a_message_fades_after_ten_seconds()
    {
        using var server = new StandInServer();
        using var peer = new Peer();
        server.Answer("login.php", "Wrong password");
        peer.LaunchWith(server).AwaitLogin();
        var player = peer.Ui();

        player.Click("Sign up");
        peer.Step(0.1f);
        Assert.Equal("Register_Panel/Email_InputField", peer.Get(Focused));
        player.Click("Register_Panel/Back_Button");
        peer.Step(0.1f);
        Assert.Equal("Login_Panel/Email_InputField", peer.Get(Focused));

        player.Fill("Login_Panel/Email_InputField", "ann@example.org");
        player.Fill("Login_Panel/Password_InputField", "guessed");
        Assert.Equal("Wrong password", peer.Submit("Login_Button"));
        peer.Step(1f);
        Assert.Equal("Wrong password", peer.Submit("Login_Button"));

        // The second message came from 3 to 6 s after the first, and it has its own ten seconds.
        peer.Step(8f);
        Assert.True(player.Shows("Error_Panel"));
        peer.Step(3f);
        Assert.False(player.Shows("Error_Panel"));
    }

    /// <summary>Inside the peer: the field that has the caret, by its panel and its own name.</summary>
    private static string Focused() =>
        CanvasSystem.Current.Focus is { } focus ? $"{focus.Entity.Parent?.Parent?.Name}/{focus.Entity.Name}" : "";

    /// <summary>Writes down when it fires, in the stage's game time.</summary>
    public sealed class Tally : TimedAction
    {
        public List<float> Fired { get; set; } = [];

        public override void Fire() => Fired.Add(Clock.Now);
    }
}
