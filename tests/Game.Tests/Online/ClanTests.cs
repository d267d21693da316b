/*
 * Lets two peers share one LocalBackend, so that a clan made by the one can be found by the other.
 * Start launches a peer, gives it the backend's key and adds its ClansManager; Settle follows a
 * request and lets its answer take effect. The manager's events and lists belong to the game, so
 * tests reach them through Do and Get.
 */
using Quorzel.Backend;
using Quorzel.Clans;

namespace Quorzel.Tests.Online;

/// <summary>Clans made and joined through our own backend, and the list of them that each device keeps.</summary>
public sealed class ClanTests : IDisposable
{
    private readonly LocalBackend backend = new();
    private readonly Peer ann = new();
    private readonly Peer bob = new();

    public void Dispose()
    {
        ann.Dispose();
        bob.Dispose();
        backend.Dispose();
    }

    [Fact]
    public void A_clan_made_on_one_device_is_joined_on_another_by_its_invite_and_only_once()
    {
        Start(ann);
        Start(bob);
        var created = new List<IReadOnlyList<string>>();
        // The handler has to be there before the clan is asked for, or the event would pass
        // unseen.
        ann.Do(() => ClansManager.onClanCreated += created.Add);
        ann.Do(() => ClansManager.Instance!.CreateClan("Wolves"));
        Settle(ann);
        var invite = Assert.Single(created)[ClansManager.InviteField];
        Assert.Equal(ClanPages.InviteLength, invite.Length);
        Assert.Equal(
            ("Wolves", "Wolves"),
            ann.Get(() => (string.Join('|', ClansManager.clans), SettingsStore.GetString(ClansManager.StoredList)))
        );

        var joined = new List<IReadOnlyList<string>>();
        bob.Do(() => ClansManager.onClanAdded += joined.Add);
        // The invite in small letters joins the clan, the same invite again must not add it twice,
        // and the last one belongs to no clan. The log is emptied before each, so "Clan not
        // found!" below can only come from the last.
        foreach (var typed in new[] { invite.ToLowerInvariant(), invite, "ZZZZZZZZ" })
        {
            bob.ForgetLog();
            bob.Do(() => ClansManager.Instance!.FindClan(typed));
            Settle(bob);
        }

        Assert.Equal("Wolves", Assert.Single(joined)[ClansManager.NameField]);
        Assert.Equal("Wolves", bob.Get(() => SettingsStore.GetString(ClansManager.StoredList)));
        Assert.Contains(bob.LogLines, line => line.Contains("Clan not found!"));
    }

    /// <summary>
    /// The names have 3, 4, 15 and 16 characters. "Elk|Deer" has a fitting length of 8, but the bar
    /// is what parts the names in the stored list.
    /// </summary>
    [Theory]
    [InlineData("Elk", false)]
    [InlineData("Elks", true)]
    [InlineData("Fifteen letters", true)]
    [InlineData("Sixteen letters!", false)]
    [InlineData("Elk|Deer", false)]
    public void Only_a_name_of_4_to_15_characters_without_a_bar_is_sent(string name, bool isSent)
    {
        Start(ann);
        // IsBusy is read in the same call as CreateClan, before a frame can bring the answer, so
        // it tells whether a request went out.
        var isAsking = ann.Get(() =>
        {
            ClansManager.Instance!.CreateClan(name);
            return Stage.Current.Get<Http>().IsBusy;
        });
        Settle(ann);

        Assert.Equal((isSent, isSent ? name : ""), (isAsking, ann.Get(() => string.Join('|', ClansManager.clans))));
    }

    [Fact]
    public void A_taken_name_a_wrong_key_and_a_short_invite_change_nothing()
    {
        Start(ann);
        ann.Do(() => ClansManager.Instance!.CreateClan("Wolves"));
        Settle(ann);
        ann.Do(() => ClansManager.Instance!.CreateClan("WOLVES"));
        Settle(ann);
        ann.Do(() => ClansManager.Instance!.FindClan("ABC"));
        Settle(ann);
        Assert.Equal(["Wolves"], ann.Get(() => ClansManager.clans.ToArray()));

        // Posting straight to the page passes by the ClansManager, so the refusal is the backend's
        // own. "Bears" is a free name, which leaves the key as the reason.
        Assert.Equal(
            BalancePage.WrongKey,
            ann.Post(ClanPages.CreatePage, (ClanPages.KeyField, "guessed"), ("clanname", "Bears"))
        );
        Assert.Equal(
            ClanPages.NameTaken,
            ann.Post(
                ClanPages.CreatePage,
                (ClanPages.KeyField, backend.Settings.ClanRequestKey),
                ("clanname", "wolves")
            )
        );
    }

    [Fact]
    public void A_stored_list_with_empty_parts_loads_its_names_once_and_is_saved_without_them()
    {
        // Start is not used here, because the stored list must be written before the first
        // ClansManager is added. The second manager must not load the names again.
        ann.LaunchWith(backend, withScenes: false);
        ann.Do(() => SettingsStore.SetString(ClansManager.StoredList, "Wolves||Bears|"));
        ann.Do(() => new Entity("account").Add<ClansManager>());
        ann.Do(() => new Entity("again").Add<ClansManager>());
        ann.Step();
        ann.Do(ClansManager.SaveClans);

        Assert.Equal("Wolves|Bears", ann.Get(() => SettingsStore.GetString(ClansManager.StoredList)));
    }

    private void Start(Peer peer)
    {
        peer.LaunchWith(backend, withScenes: false);
        var key = backend.Settings.ClanRequestKey;
        peer.Do(() =>
        {
            Services.Current.clanRequestKey = key;
            new Entity("account").Add<ClansManager>();
        });
        peer.Step();
    }

    /// <summary>
    /// UntilAnswered waits for the answer, and one more frame lets the game act on it. It also
    /// returns when nothing was sent.
    /// </summary>
    private static void Settle(Peer peer)
    {
        peer.UntilAnswered();
        peer.Step();
    }
}
