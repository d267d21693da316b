namespace Quorzel;

/// <summary>
/// The character menu: hair, skin and hair colour, handedness, the name shown in a game and the clan, and the skins tab,
/// beside a turning picture of the character. Every choice is stored at once; the game reads it when the player joins.
/// </summary>
public sealed class CharacterMenuUI
{
    public const string RotationKey = "mRot";
    public const float DefaultRotation = 0.125f;

    private static ZizarovuPanel container = null!;
    private static Slider sliderHair = null!;
    private static Slider sliderSkinColor = null!;
    private static Slider sliderHairColor = null!;
    private static Slider buttonArm = null!;
    private static Slider sliderRotation = null!;

    public CharacterMenuUI()
    {
        container = ZizarovuManager.Require(SkinPanels.Character.Panel);
        container.visible = false;
        container.Bind(SkinPanels.Character.HairTab, null, usedHairTab);
        container.Bind(SkinPanels.Character.AccountTab, null, usedClanTab);
        container.Bind(SkinPanels.Character.SkinsTab, null, usedSkinTab);
        TabComponent(SkinPanels.Character.HairTab, Texts.LABEL_APPERANCE_TAB, false);
        TabComponent(SkinPanels.Character.AccountTab, Texts.LABEL_CLAN_TAB, false);

        BindAppearance();
        CharacterAccountTab.Bind(container);
        container.Bind(SkinPanels.Character.BackButton, Texts.LABEL_BACK, usedBack);
        sliderRotation = container.Widget<Slider>(SkinPanels.Character.RotationSlider);
        sliderRotation.Value = SettingsStore.GetFloat(RotationKey, DefaultRotation);
        sliderRotation.Changed += usedRotation;

        CharacterPreview.Build(container.Widget<Picture>(SkinPanels.Character.CharacterView));
        usedRotation(sliderRotation.Value);
        CharacterSkinsTab.Bind(container);
        CharacterLotsTab.Bind(container);
        PlayerSettings.load();
        wear();
        ShowStoredLook();
        Listening.Start(typeof(CharacterMenuUI));
        usedHairTab();
    }

    /// <summary>Which lots the skins tab lists.</summary>
    public enum SlotsFilter
    {
        /// <summary>The lots of other accounts.</summary>
        Market = 0,

        /// <summary>The account's own lot.</summary>
        My = 1,
    }

    /// <summary>Preview rotation in degrees.</summary>
    public static float rotation { get; private set; }

    public static bool IsOpen => container.Exists() && container.IsShown;

    public static Character? GetCharacter() => CharacterPreview.Character;

    public static void open()
    {
        if (!container.Exists())
            return;

        container.Open();
        CharacterPreview.SetShown(true);
    }

    public static void close()
    {
        container.OrNull()?.Hide();
        MarketInspectors.DismissInspect();
        CharacterPreview.SetShown(false);
    }

    public static void usedBack()
    {
        close();
        TitleUI.open();
    }

    public static void usedHairTab() => ShowTab(SkinPanels.Character.AppearancePage);

    public static void usedClanTab() => ShowTab(SkinPanels.Character.AccountPage);

    /// <summary>Shows the lots already loaded, by the market tab or an earlier reload; it asks the backend for none.</summary>
    public static void usedSkinTab()
    {
        ShowTab(SkinPanels.Character.InventoryPage);
        CharacterLotsTab.UpdateMarket();
    }

    public static void wear() => CharacterPreview.wear();

    public static void justWear() => CharacterPreview.justWear();

    /// <summary>0 is bald; 1 and on are the hair styles in the order of <see cref="HairStyles.HAIRS"/>.</summary>
    public static void usedHair(float value)
    {
        var k = (int)value;
        PlayerSettings.hair = k <= 0 || k > HairStyles.HAIRS.Length ? ItemIds.None : HairStyles.HAIRS[k - 1];
        sliderHair.SetCaption(
            PlayerSettings.hair <= 0
                ? TranslationManager.Do(TextKeys.Bald)
                : $"{TranslationManager.Do(TextKeys.Hair)} {PlayerSettings.hair}"
        );
        StoreLook();
    }

    public static void usedSkinColor(float value)
    {
        PlayerSettings.skinColor = (int)value;
        sliderSkinColor.SetCaption($"{TranslationManager.Do(TextKeys.SkinTone)} {PlayerSettings.skinColor}");
        StoreLook();
    }

    public static void usedHairColor(float value)
    {
        PlayerSettings.hairColor = (int)value;
        sliderHairColor.SetCaption($"{TranslationManager.Do(TextKeys.HairColor)} {PlayerSettings.hairColor}");
        StoreLook();
    }

    public static void usedArm(float value)
    {
        PlayerSettings.arm = value >= 1f;
        buttonArm.SetCaption(PlayerSettings.arm ? Texts.LABEL_ARM_LEFT : Texts.LABEL_ARM_RIGHT);
        StoreLook();
    }

    /// <summary>An empty field gives the account's own name.</summary>
    public static void usedNickname(string text) => CharacterAccountTab.usedNickname(text);

    /// <summary>Joins the clan of the typed invite; the menu shows it in its list once the backend knows the invite.</summary>
    public static void usedAddClan() => CharacterAccountTab.usedAddClan();

    /// <summary>Makes a clan of the typed name; its invite comes back into the same field and onto the clipboard.</summary>
    public static void usedCreateClan() => CharacterAccountTab.usedCreateClan();

    /// <summary>The chosen clan also becomes the tag shown after the player's name in a game.</summary>
    public static void usedClan(int index) => CharacterAccountTab.usedClan(index);

    public static void usedNoclan() => CharacterAccountTab.usedNoclan();

    public static void usedRotation(float value)
    {
        SettingsStore.SetFloat(RotationKey, value);
        rotation = CharacterPreview.Degrees(value);
        sliderRotation.SetCaption($"{TranslationManager.Do(TextKeys.Rotation)}: {MathF.Floor(rotation)}°");
        CharacterPreview.Turn(rotation);
    }

    /// <summary>Draws a tab button as chosen or not: its caption in the accent's colour and its line shown, or white and hidden.</summary>
    public static void TabComponent(string tab, string? text, bool on)
    {
        var button = container.Object(tab);
        var caption = button.Child(SkinPanels.Tab.Text).Get<Label>();
        var line = button.Child(SkinPanels.Tab.On);
        if (text is not null)
            caption.Text = text;
        caption.Color = on ? line.Get<Picture>().Color : Color.White;
        line.IsActive = on;
    }

    /// <summary>The skins tab's owned list shares the pages' place; the inspector of a skin closes with any change of tab.</summary>
    private static void ShowTab(string page)
    {
        if (!container.Exists())
            return;

        foreach (
            var other in new[]
            {
                SkinPanels.Character.AppearancePage,
                SkinPanels.Character.AccountPage,
                SkinPanels.Character.InventoryPage,
            }
        )
            container.Object(other).Get<ZizarovuPanel>().SetShown(other == page);
        MarketInspectors.DismissInspect();
        TabComponent(SkinPanels.Character.HairTab, null, page == SkinPanels.Character.AppearancePage);
        TabComponent(SkinPanels.Character.AccountTab, null, page == SkinPanels.Character.AccountPage);
        TabComponent(SkinPanels.Character.SkinsTab, null, page == SkinPanels.Character.InventoryPage);
    }

    private static void BindAppearance()
    {
        container.Widget<Label>(SkinPanels.Character.HairCategory).Text = Texts.LABEL_HAIR;
        container.Widget<Label>(SkinPanels.Character.SkinCategory).Text = Texts.LABEL_SKIN_COLOR;
        container.Widget<Label>(SkinPanels.Character.HairColorCategory).Text = Texts.LABEL_HAIR_COLOR;
        sliderHair = Range(SkinPanels.Character.HairSlider, HairStyles.HAIRS.Length, usedHair);
        sliderSkinColor = Range(SkinPanels.Character.SkinSlider, SkinColor.Chosen - 1, usedSkinColor);
        sliderHairColor = Range(SkinPanels.Character.HairColorSlider, HairColor.COLORS.Length - 1, usedHairColor);
        buttonArm = Range(SkinPanels.Character.HandSlider, 1, usedArm);
        buttonArm.SetCaption(PlayerSettings.arm ? Texts.LABEL_ARM_LEFT : Texts.LABEL_ARM_RIGHT);
    }

    private static Slider Range(string key, int max, Action<float> used)
    {
        var slider = container.Widget<Slider>(key);
        (slider.Min, slider.Max, slider.Step) = (0f, max, 1f);
        slider.Changed += used;
        return slider;
    }

    /// <summary>Sets the sliders to the stored look; each slider that moves runs its handler.</summary>
    private static void ShowStoredLook()
    {
        var hairSlot = Array.IndexOf(HairStyles.HAIRS, PlayerSettings.hair) + 1;
        var (skin, hairColor, arm) = (PlayerSettings.skinColor, PlayerSettings.hairColor, PlayerSettings.arm ? 1f : 0f);
        sliderHairColor.Value = hairColor;
        sliderSkinColor.Value = skin;
        sliderHair.Value = hairSlot;
        buttonArm.Value = arm;
        usedHair(hairSlot);
        usedSkinColor(skin);
        usedHairColor(hairColor);
    }

    private static void StoreLook()
    {
        PlayerSettings.save();
        wear();
    }

    [Hears(typeof(SkinsManager), nameof(SkinsManager.onPreviewDress))]
    private static void DressPreview(SkinItem row, int itemId)
    {
        if (GetCharacter() is not { } character)
            return;

        switch (row.fit)
        {
            case SkinItem.ShirtFit:
                character.shirt = itemId;
                break;
            case SkinItem.PantsFit:
                character.pants = itemId;
                break;
            case SkinItem.HatFit:
                character.hat = itemId;
                break;
            default:
                character.item = itemId;
                break;
        }
        justWear();
    }
}
