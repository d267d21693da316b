/*
 * Gives code one typed constant for each name by which it finds these panels and their widgets, so
 * that users refer to a field and do not repeat a string. Each nested class stands for one panel:
 * its Panel key leads to the panel, and any other keys name what is looked up in it. Some widget
 * names recur from class to class, so a widget key has a meaning only together with its panel. The
 * fields hold names and look nothing up, so a string changed here must change in the panel as
 * well.
 */
namespace Quorzel;

/// <summary>The panels of accounts, money and mods, and the widgets that code looks up in them.</summary>
public static class OnlinePanels
{
    /// <summary>
    /// Holds a panel key alone, because code looks up no widget of this panel through the class.
    /// </summary>
    public static class Black
    {
        public static readonly PanelKey Panel = new("Black_Panel");
    }

    public static class Code
    {
        public static readonly PanelKey Panel = new("Code_Panel");
        public static readonly WidgetKey CodeInputField = new("Code_InputField");
    }

    public static class Email
    {
        public static readonly PanelKey Panel = new("Email_Panel");
        public static readonly WidgetKey CaptchaInputField = new("Captcha_InputField");
        /// <summary>
        /// Has the same string as the email fields of Login and Register, so the lookup must start
        /// from this panel to reach this field.
        /// </summary>
        public static readonly WidgetKey EmailInputField = new("Email_InputField");
    }

    public static class Error
    {
        public static readonly PanelKey Panel = new("Error_Panel");
        public static readonly WidgetKey ErrorImage = new("Error_Image");
        public static readonly WidgetKey ErrorText = new("Error_Text");
        public static readonly WidgetKey MessageText = new("Message_Text");
    }

    public static class Login
    {
        public static readonly PanelKey Panel = new("Login_Panel");
        public static readonly WidgetKey EmailInputField = new("Email_InputField");
        public static readonly WidgetKey ForgotButton = new("Forgot_Button");
        public static readonly WidgetKey GuestModeButton = new("GuestMode_Button");
        public static readonly WidgetKey LoginButton = new("Login_Button");
        public static readonly WidgetKey OfflineText = new("Offline_Text");
        public static readonly WidgetKey PasswordInputField = new("Password_InputField");
        public static readonly WidgetKey RegisterButton = new("Register_Button");
        public static readonly WidgetKey TitleText = new("Title_Text");
    }

    public static class Mods
    {
        public static readonly PanelKey Panel = new("Mods_Panel");
        public static readonly WidgetKey BackButton = new("Back_Button");
        /// <summary>
        /// Names a template that the panel spawns copies of, so one key stands for many buttons on
        /// screen, unlike the widget keys around it.
        /// </summary>
        public static readonly RowKey ButtonRow = new("Button");
        public static readonly WidgetKey EnableButton = new("Enable_Button");
        public static readonly WidgetKey FolderText = new("Folder_Text");
        public static readonly WidgetKey ModContainer = new("Mod_Container");
        public static readonly WidgetKey ModDescription = new("Mod_Description");
        public static readonly WidgetKey ModIcon = new("Mod_Icon");
        public static readonly WidgetKey ModInfo = new("Mod_Info");
        public static readonly WidgetKey ModName = new("Mod_Name");
    }

    public static class Password
    {
        public static readonly PanelKey Panel = new("Password_Panel");
        public static readonly WidgetKey CancelButton = new("Cancel_Button");
        public static readonly WidgetKey ContinueButton = new("Continue_Button");
        /// <summary>
        /// The second password field is Password_Again_InputField here but
        /// RepeatPassword_InputField in Register, so the keys of the two panels cannot stand in for
        /// each other.
        /// </summary>
        public static readonly WidgetKey PasswordAgainInputField = new("Password_Again_InputField");
        public static readonly WidgetKey PasswordInputField = new("Password_InputField");
        public static readonly WidgetKey QuestionText = new("Question_Text");
        public static readonly WidgetKey TitleText = new("Title_Text");
    }

    public static class Register
    {
        public static readonly PanelKey Panel = new("Register_Panel");
        public static readonly WidgetKey BackButton = new("Back_Button");
        public static readonly WidgetKey CancelButton = new("Cancel_Button");
        public static readonly WidgetKey EmailInputField = new("Email_InputField");
        public static readonly WidgetKey InfoBox = new("Info_Box");
        public static readonly WidgetKey InfoIcon = new("Info_Icon");
        public static readonly WidgetKey NicknameInputField = new("Nickname_InputField");
        public static readonly WidgetKey PasswordInputField = new("Password_InputField");
        public static readonly WidgetKey QuitButton = new("Quit_Button");
        public static readonly WidgetKey RegisterButton = new("Register_Button");
        public static readonly WidgetKey RepeatPasswordInputField = new("RepeatPassword_InputField");
        public static readonly WidgetKey TitleText = new("Title_Text");
    }

    public static class TEV
    {
        public static readonly PanelKey Panel = new("TEV_Panel");
        public static readonly WidgetKey BackButton = new("Back_Button");
        public static readonly WidgetKey BuyButton = new("Buy_Button");
        public static readonly WidgetKey BuyInput = new("Buy_Input");

        /// <summary>The amounts of money that the panel has a button for.</summary>
        public static readonly int[] OfferedAmounts = [100, 500, 1000, 1500];

        /// <summary>
        /// Puts the offered amounts in place of {0}: 100 gives Buy100_Button and 1500 gives
        /// Buy1500_Button. Cast boxes the numbers, since an int array does not convert to a
        /// sequence of objects by itself. The lambda reads OfferedAmounts when it is called, so an
        /// amount added there adds a name here, and the panel then needs a button of that name.
        /// </summary>
        public static readonly WidgetFamily BuyAmountButton = new(
            "Buy{0}_Button",
            [() => OfferedAmounts.Cast<object>()]
        );
    }
}
