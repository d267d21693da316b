namespace Quorzel.Tests.Online.Skins;

public sealed class CharacterMenuTests
{
    private const string Email = "ann@example.org";
    private const string Password = "s3cret word";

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

        menu.Slide("Hair_Slider", 1f);
        menu.Slide("Skin_Slider", 1f);
        menu.Slide("HairColor_Slider", 0f);
        menu.Slide("Hand_Slider", 1f);
        Assert.Equal(
            ("Hair 1014", "Skin 8", "Hair colour 0"),
            (menu.Caption("Hair_Slider"), menu.Caption("Skin_Slider"), menu.Caption("HairColor_Slider"))
        );
        menu.Slide("Hair_Slider", 0f);
        Assert.Equal("Bald", menu.Caption("Hair_Slider"));
        menu.Slide("Hair_Slider", 1f);
        menu.Click("Account_Button");
        menu.Fill("Character_Panel/Nickname_InputField", "<b>Ann</b>");
        Assert.Equal(1014, ann.Get(() => GetCharacterOrFail().hair));

        menu.Click("Character_Panel/Back_Button");
        ann.Host();
        using var bob = ann.Join();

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

    private static Character GetCharacterOrFail() =>
        CharacterMenuUI.GetCharacter() ?? throw new InvalidOperationException("The menu has no preview.");

    private static void Register(Peer peer, LocalBackend backend)
    {
        peer.LaunchWith(backend).AwaitLogin();
        var player = peer.Ui();
        player.Click("Sign up");
        player.Fill("Register_Panel/Email_InputField", Email);
        player.Fill("Nickname_InputField", "Ann");
        player.Fill("Register_Panel/Password_InputField", Password);
        player.Fill("RepeatPassword_InputField", Password);
        player.Click("Register_Panel/Register_Button");
        peer.AwaitTitle();
    }
}
