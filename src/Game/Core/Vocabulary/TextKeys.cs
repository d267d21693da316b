/*
 * Names the translated texts that code shows, so that a text is referred to by a field and its key
 * is written once. TranslationManager.Do turns a key into the player's language, while Marked and
 * MarkedWith put it into a longer text or a message that is translated on arrival. Some keys are
 * whole English sentences and others short identifiers such as no_bed, but both are looked up in
 * the same way. The string is the key itself: rewording it here, even by a full stop, names
 * another text, so the entries of the languages must change along with it.
 */
namespace Quorzel;

/// <summary>The texts of every language that code names by their key; many keys are the English text itself.</summary>
public static class TextKeys
{
    public static readonly TextKey AddressRule = new("Write the address with its port, as in localhost:7770.");
    public static readonly TextKey Bald = new("Bald");
    public static readonly TextKey Bans = new("Bans");
    public static readonly TextKey Blueprints = new("Blueprints");
    /// <summary>
    /// An identifier and not English, so the wording is found only in the language data. Check
    /// there whether the text has placeholders before passing it an argument.
    /// </summary>
    public static readonly TextKey BlueprintsNone = new("blueprints_none");
    public static readonly TextKey Buy = new("Buy");
    public static readonly TextKey Cancel = new("Cancel");
    public static readonly TextKey CaseOpeningFailed = new("Some error occured on case opening process.");
    public static readonly TextKey ClanAdded = new("Clan added!");
    public static readonly TextKey Continue = new("Continue");
    public static readonly TextKey CopyClanInvite = new("Copy clan invite!");
    public static readonly TextKey Custom = new("Custom");
    public static readonly TextKey DefaultSaveStays = new("Impossible to delete default save.");
    public static readonly TextKey Disconnected = new("You are disconnected!");
    public static readonly TextKey Enabled = new("Enabled");
    public static readonly TextKey Equip = new("Equip");
    public static readonly TextKey Experience = new("Experience");
    /// <summary>
    /// The mode texts have identifiers that end in _mode_des, and this one writes factionwar as one
    /// word.
    /// </summary>
    public static readonly TextKey FactionWarMode = new("factionwar_mode_des");
    public static readonly TextKey Hair = new("Hair");
    public static readonly TextKey HairColor = new("Hair Color");
    public static readonly TextKey Hands = new("Hands");
    public static readonly TextKey HandsFull = new("Hands full");
    public static readonly TextKey HardcoreMode = new("hardcore_mode_des");
    public static readonly TextKey Info = new("Info");
    public static readonly TextKey Inventory = new("Inventory");
    public static readonly TextKey InventoryHelp = new("inventory_help");
    public static readonly TextKey InventoryOverflow = new("inventory_overflow");
    public static readonly TextKey RockYield = new("rock_yield");
    public static readonly TextKey TreeYield = new("tree_yield");
    public static readonly TextKey EditorFlyHint = new(
        "Hold the right mouse button to fly: W, A, S and D move, Q and E go down and up, the wheel sets the speed."
    );
    public static readonly TextKey EditorTouchHint = new(
        "The stick flies, the pad turns; tap the ground to place what is chosen, tap a thing to pick it."
    );
    /// <summary>
    /// The {0} is part of the key and stays in it during the lookup; only the translation has it
    /// replaced. With Harbour as argument, the text reads Harbour - saved. Filling in the argument
    /// before the lookup would give a key that no language has.
    /// </summary>
    public static readonly TextKey EditorSaved = new("{0} - saved");
    /// <summary>
    /// Takes one argument, which opens the sentence, and asks a question, so it fits a dialog with
    /// a choice and not a passing notice.
    /// </summary>
    public static readonly TextKey EditorUnsaved = new(
        "{0} has changes that are not saved. Leave without them, or save them first?"
    );
    public static readonly TextKey LanOnly = new("Public servers are inaccessible without the Internet! (LAN Only)");
    /// <summary>
    /// Has two placeholders, {0} and {1}. TextKey.MarkedWith carries one argument, so it cannot
    /// fill both.
    /// </summary>
    public static readonly TextKey LastQuest = new("Last Quest: {0} ({1})");
    /// <summary>
    /// The limit of 8 is written into the key and so into the translations. If the rule changes,
    /// this string and the entries in the languages must change too, as nothing ties them to the
    /// number in code.
    /// </summary>
    public static readonly TextKey LoadoutFull = new("No more than 8 items allowed.");
    public static readonly TextKey LoginBrokenAnswer = new("login_broken_answer");
    public static readonly TextKey LoginOffline = new("login_offline");
    public static readonly TextKey MapDeprecated = new("This map is deprecated!");
    /// <summary>
    /// States the limits of 3 and 20 characters as plain words, so the check on map names has to
    /// keep to the same numbers for the message to be true.
    /// </summary>
    public static readonly TextKey MapNameRule = new(
        "A map needs a plain name of 3 to 20 characters that no other map has."
    );
    public static readonly TextKey MapEditor = new("Map Editor");
    public static readonly TextKey Max = new("Max.");
    public static readonly TextKey New = new("New");
    public static readonly TextKey NewItem = new("New item arrived!");
    public static readonly TextKey NewSkin = new("New skin arrived!");
    public static readonly TextKey NoBed = new("no_bed");
    public static readonly TextKey NoGroups = new("No Groups");
    public static readonly TextKey NoMaps = new("No maps found");
    public static readonly TextKey NoMatchCase = new("No match case found, can't open it.");
    public static readonly TextKey NoMatchKey = new("No match keys found, can't open it.");
    public static readonly TextKey NoSkins = new("No skins yet");
    public static readonly TextKey NotExistingItem = new("Server gave not existing item.");
    /// <summary>
    /// Quotes the captions New map and Press Create's button by name, so the hint goes stale if
    /// those captions are changed on the screen.
    /// </summary>
    public static readonly TextKey NoEditableMaps = new(
        "No map can be edited yet. Give a new one a name under New map and press Create."
    );
    public static readonly TextKey NoMods = new("No mods");
    public static readonly TextKey NoQuests = new("No quests");
    public static readonly TextKey NoServers = new("No servers found.");
    public static readonly TextKey NotEnoughMoney = new("No enough money.");
    public static readonly TextKey OfflineWarning = new("Be careful, you're offline!");
    public static readonly TextKey OldVersion = new("Old version");
    public static readonly TextKey OpenCase = new("Open the case");
    public static readonly TextKey Players = new("Players");
    /// <summary>
    /// The range is that of a 16-bit port number without 0, so 65535 is the highest value that can
    /// be accepted.
    /// </summary>
    public static readonly TextKey PortRule = new("The port must be a number from 1 to 65535.");
    /// <summary>
    /// The three recovery texts have separate keys for the code, the go-ahead and the new password,
    /// so a step of the recovery can change its text without touching the others.
    /// </summary>
    public static readonly TextKey RecoveryAskCode = new("recovery_ask_code");
    public static readonly TextKey RecoveryAskContinue = new("recovery_ask_continue");
    public static readonly TextKey RecoveryAskPassword = new("recovery_ask_password");
    public static readonly TextKey RestartGame = new("Restart game!");
    public static readonly TextKey Rotate = new("Rotate");
    public static readonly TextKey Rotation = new("Rotation");
    public static readonly TextKey SaveNameRule = new("Incorrect save name (use A-z, 0-9)");
    public static readonly TextKey SaveNameTaken = new("Save dublicates prohibited.");
    public static readonly TextKey ShooterMode = new("shooter_mode_des");
    public static readonly TextKey SignInForCharacter = new("Sign In to customize your character!");
    /// <summary>
    /// The key is just Skin, the English word for a tone of skin here, while NewSkin and NoSkins
    /// speak of skins as items. A translator may need different words for the two.
    /// </summary>
    public static readonly TextKey SkinTone = new("Skin");
    public static readonly TextKey Storage = new("Storage");
    public static readonly TextKey SurvivalMode = new("survival_mode_des");
    public static readonly TextKey Trade = new("Trade");
    public static readonly TextKey TradeBasket = new("trade_basket");
    public static readonly TextKey TradeOffer = new("trade_offer");
    public static readonly TextKey TransitHostOnly = new("transit_host_only");
    public static readonly TextKey TouchLayoutSaved = new("Layout saved.");
    /// <summary>
    /// A separate key from TouchLayoutSaved, since a failed save must tell the player that the
    /// layout stays on screen but is not on disk.
    /// </summary>
    public static readonly TextKey TouchLayoutNotSaved = new(
        "The layout could not be saved: the data folder cannot be written to. The layout on screen stays."
    );
    public static readonly TextKey Unban = new("Unban");
    public static readonly TextKey Unequip = new("Unequip");
    public static readonly TextKey WornDropped = new("worn_dropped");
    public static readonly TextKey Write = new("Write");
    public static readonly TextKey WriteToUs = new("Write to us");
}
