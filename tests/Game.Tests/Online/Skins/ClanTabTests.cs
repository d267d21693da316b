/*
 * Plays the clan tab with two peers on one backend: Ann makes a clan, her invite is taken from her
 * clipboard, and Bob joins, chooses and leaves the choice again. The order matters, because Bob
 * needs the invite and his hash is compared with Ann's at the end. Settings and panels belong to a
 * peer, so the small readers at the bottom must run inside that peer's Get.
 */
using Quorzel.Backend;
using Quorzel.Clans;

namespace Quorzel.Tests.Online.Skins;

/// <summary>The character menu's clan tab as players use it: making a clan, passing its invite on, joining and choosing.</summary>
public sealed class ClanTabTests
{
    private const string Password = "s3cret word";
    /// <summary>
    /// Eleven characters with markup, so the name is valid and each place must carry it unchanged.
    /// </summary>
    private const string Marked = "<b>Wolf</b>";

    [Fact]
    public void A_clan_made_in_one_menu_is_joined_by_its_copied_invite_in_another_and_shares_the_clan_hash()
    {
        using var backend = new LocalBackend();
        using var ann = new Peer();
        using var bob = new Peer();
        var annMenu = OpenClanTab(ann, backend, "ann@example.org", "Ann");

        // Three names refused for different reasons: 3 characters are too few, 16 too many, and a
        // bar is not allowed.
        foreach (var refused in new[] { "Elk", "Sixteen letters!", "Elk|Deer" })
        {
            annMenu.Fill("Create_Clan_InputField", refused);
            annMenu.Click("Create_Clan_Button");
        }
        // No request is under way, so the menu itself turned the names down.
        Assert.False(ann.Get(() => Stage.Current.Get<Http>().IsBusy));
        annMenu.Fill("Create_Clan_InputField", Marked);
        annMenu.Click("Create_Clan_Button");
        Settle(ann);

        var invite = ann.Get(() => Device.Current.Clipboard.Text);
        Assert.Equal(ClanPages.InviteLength, invite.Length);
        Assert.True(annMenu.Shows(ann.Get(() => TranslationManager.Do(TextKeys.CopyClanInvite))));
        // Making a clan also chooses it: the friend setting, the nickname and the shown clan all
        // take its name, and the name field shows the invite.
        Assert.Equal(
            (invite, Marked, Marked, Marked, Marked),
            ann.Get(() =>
                (
                    Field(SkinPanels.Character.ClanNameField).Text,
                    PlayerSettings.friend,
                    ShownClan(),
                    PlayerSettings.nickname,
                    ClanRows()
                )
            )
        );

        var bobMenu = OpenClanTab(bob, backend, "bob@example.org", "Bob");
        // An unknown invite comes first and must not add a row. The real one is typed in lower
        // case, so case does not matter.
        foreach (var typed in new[] { "ZZZZZZZZ", invite.ToLowerInvariant() })
        {
            bobMenu.Fill("Add_Clan_InputField", typed);
            bobMenu.Click("Add_Clan_Button");
            Settle(bob);
        }
        Settle(bob);
        bob.Step(0.5f);
        Assert.True(bobMenu.Shows(bob.Get(() => TranslationManager.Do(TextKeys.ClanAdded))));
        // Joining lists the clan but does not choose it, so friend is still empty. The menu is
        // open again on its appearance page.
        Assert.Equal(
            (true, true, Marked, ""),
            bob.Get(() =>
                (
                    CharacterMenuUI.IsOpen,
                    Page(SkinPanels.Character.AppearancePage).IsShown,
                    ClanRows(),
                    PlayerSettings.friend
                )
            )
        );

        bobMenu.Click("Account_Button");
        bob.Step(0.5f);
        bobMenu.Click(bob.Get(() => ClanList().Children.Single()));
        bob.Step(0.3f);
        // Choosing the row gives Bob the same hash as Ann, though each peer worked it out from its
        // own menu.
        Assert.Equal(
            (Marked, Marked, Marked, ann.Get(() => PlayerSettings.friendHash)),
            bob.Get(() => (PlayerSettings.friend, PlayerSettings.nickname, ShownClan(), PlayerSettings.friendHash))
        );

        bobMenu.Click("Remove_Group_Button");
        // Removing clears the choice and its hash but leaves the nickname as it was.
        Assert.Equal(
            ("", "", Marked, ""),
            bob.Get(() => (PlayerSettings.friend, PlayerSettings.friendHash, PlayerSettings.nickname, ShownClan()))
        );
    }

    private static InterfaceDriver OpenClanTab(Peer peer, LocalBackend backend, string email, string name)
    {
        var player = peer.LaunchWith(backend).AwaitLogin().SignUp(email, Password, name);
        player.Click("Title_Panel/Character_Button");
        player.Click("Account_Button");
        peer.Step(0.5f);
        return player;
    }

    private static void Settle(Peer peer)
    {
        // Answers first, then time: the menu needs some steps to show what an answer changed.
        peer.UntilAnswered();
        peer.Step(0.3f);
    }

    private static ZizarovuPanel Menu => ZizarovuManager.Require(SkinPanels.Character.Panel);

    private static TextField Field(string key) => Menu.Widget<TextField>(key);

    private static ZizarovuPanel Page(string key) => Menu.Object(key).Get<ZizarovuPanel>();

    private static string ShownClan() => Menu.Widget<Label>(SkinPanels.Character.CurrentClan).Text;

    private static Entity ClanList() => Menu.Object(SkinPanels.Character.ClanList);

    /// <summary>
    /// One clan gives its bare name and an empty list gives "", so a comparison with one name also
    /// proves that there is no second row.
    /// </summary>
    private static string ClanRows() =>
        string.Join('|', ClanList().Children.Select(row => row.FindBelow<Label>()!.Text));
}
