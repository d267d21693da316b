/*
 * Follows choices made in the character menu to the places where they count: the preview, the
 * player's own display, a hosted game and what a joined player sees. Most tests sign a new account
 * up on a local backend, whose first login brings four Gold rows, and then work the menu through
 * its driver. Waiting for those rows comes before opening the skins tab. Steps between clicks give
 * the panels time to change.
 */
namespace Quorzel.Tests.Online.Skins;

public sealed class CharacterMenuTests
{
    private const string Email = "ann@example.org";
    private const string Password = "s3cret word";
    private const int GoldShirt = 0;
    private const int GoldRifle = 3;
    /// <summary>
    /// The item that row 3 is a skin for. Rows pick entries of the catalogue, while items pick the
    /// gun or garment, so the two are not interchangeable.
    /// </summary>
    private const int GoldRifleItem = 7009;

    [Fact]
    public void A_guest_is_asked_to_sign_in_and_the_title_stays()
    {
        using var guest = new Peer().OpenTitle();

        guest.Ui().Click("Title_Panel/Character_Button");
        guest.Step(0.5f);

        Assert.True(guest.Ui().Shows(guest.Get(() => TranslationManager.Do(TextKeys.SignInForCharacter))));
        Assert.False(guest.Get(() => CharacterMenuUI.IsOpen));
    }

    [Fact]
    public void Hair_skin_hand_and_name_chosen_in_the_menu_are_what_another_player_sees_in_a_game()
    {
        using var backend = new LocalBackend();
        using var ann = new Peer();
        Register(ann, backend);
        var menu = ann.Ui();
        menu.Click("Title_Panel/Character_Button");
        ann.Step(0.5f);

        // Sliders are set by fraction: 1 is the far end, here hair 1014 and skin 8, and 0 is the
        // first choice.
        menu.Slide("Hair_Slider", 1f);
        menu.Slide("Skin_Slider", 1f);
        menu.Slide("HairColor_Slider", 0f);
        menu.Slide("Hand_Slider", 1f);
        Assert.Equal(
            ("Hair 1014", "Skin 8", "Hair colour 0"),
            (menu.Caption("Hair_Slider"), menu.Caption("Skin_Slider"), menu.Caption("HairColor_Slider"))
        );
        // The lowest hair position is no hair, with a caption of its own. The slider then goes
        // back to the end, because 1014 is what the other player must see.
        menu.Slide("Hair_Slider", 0f);
        Assert.Equal("Bald", menu.Caption("Hair_Slider"));
        menu.Slide("Hair_Slider", 1f);
        menu.Click("Account_Button");
        // A name with markup must travel unchanged but be shown escaped, so that its tags appear
        // as text and do not style the label.
        menu.Fill("Character_Panel/Nickname_InputField", "<b>Ann</b>");
        Assert.Equal(1014, ann.Get(() => GetCharacterOrFail().hair));

        menu.Click("Character_Panel/Back_Button");
        // Hosting comes after the menu is left and before Bob joins, so he receives the finished
        // choices.
        ann.Host();
        using var bob = ann.Join();

        // A user whose clothes have no character yields the default tuple, which fails the
        // comparison below and shows what was missing. The last value is the hand, set by its
        // slider at 1.
        var seen = bob.Get(() =>
            NetworkUserList.users.Single(user => user.name != "Bob") is var user
            && user.model!.Get<Clothes>().character is { } body
                ? (user.name, user.Caption, body.hair, body.skinColor, body.hairColor, user.model.Get<Player>().arm)
                : default
        );
        Assert.Equal(("<b>Ann</b>", RichText.Escape("<b>Ann</b>"), 1014, 8, 0, true), seen);
        Assert.Equal(
            RichText.Escape("<b>Ann</b>"),
            ann.Get(() =>
                ZizarovuManager.Require(HudPanels.Character.Panel).Widget<Label>(HudPanels.Character.NameLabel).Text
            )
        );
    }

    [Fact]
    public void A_shirt_and_a_gun_equipped_in_the_skins_tab_are_worn_by_a_new_character_and_held_with_their_skin()
    {
        using var backend = new LocalBackend();
        using var ann = new Peer();
        var menu = OpenSkinsTab(ann, backend);
        Assert.Equal(4, ann.Get(() => CharacterSkinsTab.Shown(SkinsManager.SkinsInventory!).Count()));

        // The slot is looked up anew in each round, after the inspector has been left. The caption
        // "Put away" proves that the click equipped the skin.
        foreach (var row in new[] { GoldShirt, GoldRifle })
        {
            menu.Click(ann.Get(() => SlotOf(row)));
            ann.Step(0.5f);
            ann.Ui().Click("Inspect_Panel/Skin_Equip_Button");
            ann.Step(0.3f);
            Assert.Equal("Put away", ann.Ui().Caption("Inspect_Panel/Skin_Equip_Button"));
            ann.Ui().Click("Inspect_Panel/Skin_Back_Button");
            ann.Step(0.5f);
        }
        // Each equipped row is stored with a comma before it, in the order of equipping: row 0,
        // then row 3. The preview wears their items, 4000 and 7009.
        Assert.Equal(
            (",0,3", 4000, 7009),
            ann.Get(() => (SkinsManager.EquippedSkins, GetCharacterOrFail().shirt, GetCharacterOrFail().item))
        );

        menu.Click("Character_Panel/Back_Button");
        ann.Host();
        // The shirt is on the character that hosting made, not just on the menu's preview.
        Assert.Equal(4000, ann.Get(() => Player.clothes.shirt));
        ann.Arm(ann, GoldRifleItem);
        // Compares the texture on the model in hand with the one the skin names for this gun, so a
        // gun held with its plain texture would fail.
        Assert.True(
            ann.Get(() =>
                Viewmodel
                    .HandFor(GoldRifleItem)
                    .Child($"{GoldRifleItem}")
                    .Child("model")
                    .Get<MeshRenderer>()
                    .Material?.Texture == Content.Get<Texture>(SkinsStat.skinDatas[0].TexturePath(GoldRifleItem))
            )
        );
    }

    [Fact]
    public void View_in_3D_turns_the_inspected_gun_and_says_that_a_shirt_has_no_preview()
    {
        using var backend = new LocalBackend();
        using var ann = new Peer();
        var menu = OpenSkinsTab(ann, backend);

        menu.Click(ann.Get(() => SlotOf(GoldShirt)));
        ann.Step(0.5f);
        menu.Click("Skin_Slot");
        // A shirt gives a message and leaves the 3D view off; the gun below turns it on.
        Assert.True(menu.Shows("No preview for this skin."));
        Assert.False(ann.Get(() => SkinUI.show));

        menu.Click("Skin_Back_Button");
        ann.Step(0.5f);
        menu.Click(ann.Get(() => SlotOf(GoldRifle)));
        ann.Step(0.5f);
        menu.Click("Skin_Slot");
        ann.Step();
        Assert.Equal(($"{GoldRifleItem}", true), ann.Get(() => (SkinUI.skinTemp?.Name, SkinUI.show)));
    }

    [Fact]
    public void The_search_narrows_the_owned_skins_and_unreadable_entries_are_left_out()
    {
        using var ann = new Peer();
        ann.Launch(withScenes: false);

        var shown = ann.Get(() =>
        {
            // "x" and the empty entry are no numbers and 109 is no row of the catalogue, so they
            // drop out. The second 3 stays, since a skin can be owned twice, and the order is
            // kept.
            var all = CharacterSkinsTab.Shown(["0", "x", "3", "109", "", "3"]).Select(row => row.index).ToArray();
            return string.Join(',', all);
        });

        Assert.Equal("0,3,3", shown);
    }

    /// <summary>The owned skins' row that shows that catalogue row.</summary>
    private static Entity SlotOf(int row) =>
        ZizarovuManager
            .Require(SkinPanels.Character.Panel)
            .Object(SkinPanels.Skins.InventoryContainer)
            .Children.First(slot =>
                slot.Child(SkinPanels.Card.Text).Get<Label>().Text == SkinsStat.Row(row)!.DisplayName
            );

    /// <summary>
    /// The character of the menu's preview. A missing preview throws with its own message, which is
    /// clearer than a null failure further on.
    /// </summary>
    private static Character GetCharacterOrFail() =>
        CharacterMenuUI.GetCharacter() ?? throw new InvalidOperationException("The menu has no preview.");

    private static void Register(Peer peer, LocalBackend backend) =>
        peer.LaunchWith(backend).AwaitLogin().SignUp(Email, Password);

    /// <summary>Signs <paramref name="ann"/> up, waits for the four Gold rows and opens the character menu's skins tab.</summary>
    private static InterfaceDriver OpenSkinsTab(Peer ann, LocalBackend backend)
    {
        Register(ann, backend);
        // The tab is opened after the rows have arrived, so that the callers find a slot for each
        // of them.
        ann.UntilAnswered(() => SkinsManager.SkinsInventory is ["0", "1", "2", "3"]);
        var menu = ann.Ui();
        menu.Click("Title_Panel/Character_Button");
        menu.Click("Skins_Button");
        ann.Step(0.5f);
        return menu;
    }
}
