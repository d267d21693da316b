/*
 * Runs the whole way of a case in the real menus: sign-up, opening, spin, reward message and a
 * second launch. The backend holds the account, while the peer shows the menus, so the tests
 * compare both sides. Time passes only as the peer is stepped or waited on, and the waits have
 * limits in seconds.
 */
namespace Quorzel.Tests.Online.Skins;

/// <summary>A new account on our own backend, in the real menus: what the title tells it, and a case opened with its key.</summary>
public sealed class CaseSpinTests : IDisposable
{
    private const string Email = "ann@example.org";
    private const string Password = "s3cret word";
    private const int RgbCase = 18;
    private const int RgbKey = 19;

    /// <summary>Longer than the longest spin with its pauses.</summary>
    private const float SpinSeconds = 30f;

    private readonly LocalBackend backend = new();
    private readonly Peer peer = new();

    public void Dispose()
    {
        // The peer goes first, because the backend answers its requests.
        peer.Dispose();
        backend.Dispose();
    }

    [Fact]
    public void The_Gold_skins_of_a_new_account_are_told_on_the_title_and_no_welcome_covers_them()
    {
        Register();

        AwaitMessage("New item arrived!", seconds: 5f);
        // Looks again half a second later, so a welcome that opened over the message in the
        // meantime would fail the test.
        peer.Step(0.5f);
        Assert.True(peer.Ui().Shows("New item arrived!"));
    }

    [Fact]
    public void A_case_spins_to_its_reward_and_is_gone_with_its_key_also_after_a_restart()
    {
        Register();
        // Give sets the whole list, so the Gold rows must have arrived first and are repeated in
        // what is given.
        peer.UntilAnswered(() => SkinsManager.SkinsInventory is ["0", "1", "2", "3"]);
        backend.Give(Email, $"0,1,2,3,{RgbCase},{RgbKey}");

        peer.Do(() => SkinsManager.OpenCase(SkinsStat.Row(RgbCase)!));
        peer.UntilAnswered(() => CaseOpeningUI.IsOpen);
        // The reward is already the last entry of the account when the spin opens: the strip shows
        // a result and does not decide it.
        var reward = int.Parse(backend.Account(Email).Skins.Split(',').Last());
        Assert.Contains(
            backend.Settings.Cases.Single(contents => contents.Case == RgbCase).Slots,
            s => s.Skin == reward
        );
        peer.Until(() => CaseOpeningUI.scroll >= 1f, seconds: SpinSeconds);

        Assert.Equal(CaseOpeningUI.StripCards - CaseOpeningUI.RewardFromEnd, peer.Get(CaseOpeningUI.CardUnderMarker));
        Assert.True(
            peer.Get(() =>
                CaseOpeningUI.RewardCard.Child(SkinPanels.Card.Icon).Get<Picture>().Texture
                == Content.Load<Texture>(ItemIcons.Folder + SkinsStat.Row(reward)!.itemId)
            )
        );
        AwaitMessage("New item arrived!", SpinSeconds);
        Assert.False(peer.Get(() => CaseOpeningUI.IsOpen));
        Assert.Equal($"0,1,2,3,{reward}", backend.Account(Email).Skins);

        peer.Quit();
        // No sign-up follows this launch, so the title depends on the remembered login and the
        // skins come from the backend.
        peer.LaunchWith(backend).AwaitTitle();
        peer.UntilAnswered(() => SkinsManager.SkinsInventory is { Count: > 0 });
        Assert.Equal(["0", "1", "2", "3", $"{reward}"], peer.Get(() => SkinsManager.SkinsInventory!));
    }

    private void AwaitMessage(string text, float seconds)
    {
        const float StepSeconds = 0.1f;
        // The text is looked for before the first step, so a message already shown costs no time.
        // At 5 seconds about fifty steps are tried before the test fails.
        for (var waited = 0f; !peer.Ui().Shows(text); waited += StepSeconds)
        {
            Assert.True(waited < seconds, $"The title has not said \"{text}\".");
            peer.Step(StepSeconds);
        }
    }

    private void Register() => peer.LaunchWith(backend).AwaitLogin().SignUp(Email, Password);
}
