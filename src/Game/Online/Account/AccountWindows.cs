namespace Quorzel;

/// <summary>The five windows of the account screen, with their fields tied to an <see cref="AccountForm"/>.</summary>
internal sealed class AccountWindows
{
    private readonly LoginSystemUI screen;
    private readonly AccountForm form;
    private readonly Dictionary<CurrentWindow, ZizarovuPanel> panels;
    private readonly List<(TextField Field, FormValue Value)> fields = [];

    public AccountWindows(LoginSystemUI screen, AccountForm form)
    {
        (this.screen, this.form) = (screen, form);
        panels = new()
        {
            [CurrentWindow.Login] = BindLogin(),
            [CurrentWindow.Register] = BindRegister(),
            [CurrentWindow.ResetPassword_Email] = BindEmail(),
            [CurrentWindow.ResetPassword_Code] = BindCode(),
            [CurrentWindow.ResetPassword_NewPassword] = BindNewPassword(),
        };
    }

    private delegate ref string FormValue();

    public void Switch(CurrentWindow from, CurrentWindow to)
    {
        panels[from].Hide();
        ShowValues();
        panels[to].Show();
        panels[to].Get<InvokeEvents>().Invoke();
    }

    public void ShowValues()
    {
        foreach (var (field, value) in fields)
            field.Text = value();
        panels[CurrentWindow.ResetPassword_Email].Widget<TextField>("Captcha_InputField").Placeholder!.Text =
            form.CaptchaQuestion;
    }

    private ZizarovuPanel BindLogin()
    {
        var panel = ZizarovuManager.Require("Login_Panel");
        panel.Widget<Label>("Title_Text").Text = Texts.LABEL_LOGIN;
        panel.Widget<Label>("Offline_Text").Text = TranslationManager.Do("<t>login_offline<t>");
        panel.Object("Offline_Text").IsActive = Services.Current.backend == "";
        Tie(panel, "Email_InputField", Texts.LABEL_EMAIL, () => ref form.loginEmail);
        Tie(panel, "Password_InputField", Texts.LABEL_PASSWORD, () => ref form.loginPassword);
        BindSubmit(panel, "Login_Button", Texts.LABEL_REGISTER, () => screen.Run(screen.LoginEnumerator()));
        panel.Bind("GuestMode_Button", Texts.LABEL_GUESTMODE, () => LoginData.Instance!.ContinueAsGuest());
        panel.Bind("Register_Button", Texts.LABEL_SIGNUP, () => screen.StartAfresh(CurrentWindow.Register));
        panel.Bind(
            "Forgot_Button",
            Texts.LABEL_RESETPASSWORD,
            () => screen.StartAfresh(CurrentWindow.ResetPassword_Email)
        );
        return panel;
    }

    private ZizarovuPanel BindRegister()
    {
        var panel = ZizarovuManager.Require("Register_Panel");
        panel.Widget<Label>("Title_Text").Text = Texts.LABEL_REGISTRATION;
        Tie(panel, "Email_InputField", Texts.LABEL_EMAIL, () => ref form.registerEmail);
        Tie(panel, "Nickname_InputField", Texts.HINT_NICKNAME, () => ref form.registerUsername);
        Tie(panel, "Password_InputField", Texts.LABEL_PASSWORD, () => ref form.registerPassword1);
        Tie(panel, "RepeatPassword_InputField", Texts.LABEL_PASSWORDAGAIN, () => ref form.registerPassword2);
        BindSubmit(panel, "Register_Button", Texts.LABEL_SIGNUP, () => screen.Run(screen.RegisterEnumerator()));
        panel.Bind("Back_Button", Texts.LABEL_BACK, () => screen.StartAfresh(CurrentWindow.Login));
        return panel;
    }

    private ZizarovuPanel BindEmail()
    {
        var panel = ZizarovuManager.Require("Email_Panel");
        Tie(panel, "Email_InputField", Texts.LABEL_EMAIL, () => ref form.resetEmail);
        Tie(panel, "Captcha_InputField", form.CaptchaQuestion, () => ref form.captchaResult);
        return BindRecoveryStep(panel, TranslationManager.Do("<t>recovery_ask_code<t>"), screen.CheckAndRecover);
    }

    private ZizarovuPanel BindCode()
    {
        var panel = ZizarovuManager.Require("Code_Panel");
        Tie(panel, "Code_InputField", Texts.LABEL_CODE, () => ref form.resetCode);
        var question = $"{Texts.TIP_CHECKYOUREMAIL} {TranslationManager.Do("<t>recovery_ask_continue<t>")}";
        return BindRecoveryStep(panel, question, () => screen.Run(screen.ResetCodeEnumerator()));
    }

    private ZizarovuPanel BindNewPassword()
    {
        var panel = ZizarovuManager.Require("Password_Panel");
        var fresh = TranslationManager.Do("New");
        Tie(panel, "Password_InputField", $"{fresh} {Texts.LABEL_PASSWORD}", () => ref form.resetPassword1);
        Tie(panel, "Password_Again_InputField", $"{fresh} {Texts.LABEL_PASSWORDAGAIN}", () => ref form.resetPassword2);
        return BindRecoveryStep(
            panel,
            TranslationManager.Do("<t>recovery_ask_password<t>"),
            () => screen.Run(screen.ResetNewPasswordEnumerator())
        );
    }

    private ZizarovuPanel BindRecoveryStep(ZizarovuPanel panel, string question, Action proceed)
    {
        panel.Widget<Label>("Title_Text").Text = Texts.LABEL_RESETPASSWORD;
        panel.Widget<Label>("Question_Text").Text = question;
        BindSubmit(panel, "Continue_Button", Texts.LABEL_YES, proceed);
        panel.Bind("Cancel_Button", Texts.LABEL_NO, () => screen.StartAfresh(CurrentWindow.Login));
        return panel;
    }

    /// <summary>The Return key in any of the window's fields does what its main button does.</summary>
    private void BindSubmit(ZizarovuPanel panel, string key, string caption, Action submit)
    {
        panel.Bind(key, caption, SubmitUnlessBusy);
        foreach (var field in panel.Entity.AllBelow<TextField>())
        {
            field.Submitted += _ => SubmitUnlessBusy();

            // Return ends the typing, but a player who is refused will want to go on with it.
            field.Submitted += _ => field.After(0f, field.Focus);
        }

        void SubmitUnlessBusy()
        {
            if (!screen.IsBusy)
                submit();
        }
    }

    private void Tie(ZizarovuPanel panel, string key, string hint, FormValue value)
    {
        var field = panel.Widget<TextField>(key);
        field.Placeholder!.Text = hint;
        field.Changed += text => value() = text;
        fields.Add((field, value));
    }
}
