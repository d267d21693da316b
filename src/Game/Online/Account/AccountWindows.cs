/*
 * Binds the labels, fields and buttons of five panels to the form and to the actions of the
 * LoginSystemUI. The constructor runs each panel's Bind method once, and Tie adds the fields to a
 * shared list on the way. From then on typing flows into the form through each field's Changed
 * event, while the form's values flow back only when ShowValues runs, as it does in every Switch.
 * Main buttons and the Return key go through BindSubmit, which drops them while the screen is
 * busy.
 */
namespace Quorzel;

/// <summary>The five windows of the account screen, with their fields tied to an <see cref="AccountForm"/>.</summary>
internal sealed class AccountWindows
{
    private readonly LoginSystemUI screen;
    private readonly AccountForm form;
    private readonly Dictionary<CurrentWindow, ZizarovuPanel> panels;
    /// <summary>
    /// Tie fills this while the constructor builds the panels; as a field initializer it runs
    /// before the constructor's body, so the list exists by then.
    /// </summary>
    private readonly List<(TextField Field, FormValue Value)> fields = [];

    public AccountWindows(LoginSystemUI screen, AccountForm form)
    {
        (this.screen, this.form) = (screen, form);
        // BindEmail reads the form's question at once, so screen and form have to be assigned
        // before the panels are built.
        panels = new()
        {
            [CurrentWindow.Login] = BindLogin(),
            [CurrentWindow.Register] = BindRegister(),
            [CurrentWindow.ResetPassword_Email] = BindEmail(),
            [CurrentWindow.ResetPassword_Code] = BindCode(),
            [CurrentWindow.ResetPassword_NewPassword] = BindNewPassword(),
        };
    }

    /// <summary>
    /// Gives a reference to the form's field instead of its value, so one delegate serves both
    /// directions: Tie writes through it and ShowValues reads through it.
    /// </summary>
    private delegate ref string FormValue();

    /// <summary>
    /// Both windows must be keys of the panels, or the lookup throws. If they are the same, the
    /// panel is hidden, refilled and shown again.
    /// </summary>
    public void Switch(CurrentWindow from, CurrentWindow to)
    {
        panels[from].Hide();
        // Comes before the new panel is shown, so that it opens with the form's present values and
        // not with text left from an earlier visit.
        ShowValues();
        panels[to].Show();
        panels[to].Get<InvokeEvents>().Invoke();
    }

    public void ShowValues()
    {
        foreach (var (field, value) in fields)
            field.Text = value();
        // CaptchaInitialize draws new terms, but Tie sets a hint just once, so the question is
        // written again here. With terms 3 and 5 it reads "3 + 5 = ?".
        panels[CurrentWindow.ResetPassword_Email]
            .Widget<TextField>(OnlinePanels.Email.CaptchaInputField)
            .Placeholder!.Text = form.CaptchaQuestion;
    }

    private ZizarovuPanel BindLogin()
    {
        var panel = ZizarovuManager.Require(OnlinePanels.Login.Panel);
        panel.Widget<Label>(OnlinePanels.Login.TitleText).Text = Texts.LABEL_LOGIN;
        panel.Widget<Label>(OnlinePanels.Login.OfflineText).Text = TranslationManager.Do(TextKeys.LoginOffline);
        // Decided once, as the panel is bound; a later change of the backend does not show or hide
        // the label.
        panel.Object(OnlinePanels.Login.OfflineText).IsActive = Services.Current.backend == "";
        Tie(panel, OnlinePanels.Login.EmailInputField, Texts.LABEL_EMAIL, () => ref form.loginEmail);
        Tie(panel, OnlinePanels.Login.PasswordInputField, Texts.LABEL_PASSWORD, () => ref form.loginPassword);
        // The enumerator is asked for inside the lambda, so each submit begins a new run instead
        // of resuming one that has ended.
        BindSubmit(
            panel,
            OnlinePanels.Login.LoginButton,
            Texts.LABEL_REGISTER,
            () => screen.Run(screen.LoginEnumerator())
        );
        // LoginData.Instance is looked up at the click and not at binding, so it may still be null
        // while the windows are built.
        panel.Bind(
            OnlinePanels.Login.GuestModeButton,
            Texts.LABEL_GUESTMODE,
            () => LoginData.Instance!.ContinueAsGuest()
        );
        panel.Bind(
            OnlinePanels.Login.RegisterButton,
            Texts.LABEL_SIGNUP,
            () => screen.StartAfresh(CurrentWindow.Register)
        );
        panel.Bind(
            OnlinePanels.Login.ForgotButton,
            Texts.LABEL_RESETPASSWORD,
            () => screen.StartAfresh(CurrentWindow.ResetPassword_Email)
        );
        return panel;
    }

    private ZizarovuPanel BindRegister()
    {
        var panel = ZizarovuManager.Require(OnlinePanels.Register.Panel);
        panel.Widget<Label>(OnlinePanels.Register.TitleText).Text = Texts.LABEL_REGISTRATION;
        Tie(panel, OnlinePanels.Register.EmailInputField, Texts.LABEL_EMAIL, () => ref form.registerEmail);
        Tie(panel, OnlinePanels.Register.NicknameInputField, Texts.HINT_NICKNAME, () => ref form.registerUsername);
        Tie(panel, OnlinePanels.Register.PasswordInputField, Texts.LABEL_PASSWORD, () => ref form.registerPassword1);
        Tie(
            panel,
            OnlinePanels.Register.RepeatPasswordInputField,
            Texts.LABEL_PASSWORDAGAIN,
            () => ref form.registerPassword2
        );
        BindSubmit(
            panel,
            OnlinePanels.Register.RegisterButton,
            Texts.LABEL_SIGNUP,
            () => screen.Run(screen.RegisterEnumerator())
        );
        panel.Bind(OnlinePanels.Register.BackButton, Texts.LABEL_BACK, () => screen.StartAfresh(CurrentWindow.Login));
        return panel;
    }

    private ZizarovuPanel BindEmail()
    {
        var panel = ZizarovuManager.Require(OnlinePanels.Email.Panel);
        Tie(panel, OnlinePanels.Email.EmailInputField, Texts.LABEL_EMAIL, () => ref form.resetEmail);
        Tie(panel, OnlinePanels.Email.CaptchaInputField, form.CaptchaQuestion, () => ref form.captchaResult);
        return BindRecoveryStep(panel, TranslationManager.Do(TextKeys.RecoveryAskCode), screen.CheckAndRecover);
    }

    private ZizarovuPanel BindCode()
    {
        var panel = ZizarovuManager.Require(OnlinePanels.Code.Panel);
        Tie(panel, OnlinePanels.Code.CodeInputField, Texts.LABEL_CODE, () => ref form.resetCode);
        var question = $"{Texts.TIP_CHECKYOUREMAIL} {TranslationManager.Do(TextKeys.RecoveryAskContinue)}";
        return BindRecoveryStep(panel, question, () => screen.Run(screen.ResetCodeEnumerator()));
    }

    private ZizarovuPanel BindNewPassword()
    {
        var panel = ZizarovuManager.Require(OnlinePanels.Password.Panel);
        var fresh = TranslationManager.Do(TextKeys.New);
        Tie(
            panel,
            OnlinePanels.Password.PasswordInputField,
            $"{fresh} {Texts.LABEL_PASSWORD}",
            () => ref form.resetPassword1
        );
        Tie(
            panel,
            OnlinePanels.Password.PasswordAgainInputField,
            $"{fresh} {Texts.LABEL_PASSWORDAGAIN}",
            () => ref form.resetPassword2
        );
        return BindRecoveryStep(
            panel,
            TranslationManager.Do(TextKeys.RecoveryAskPassword),
            () => screen.Run(screen.ResetNewPasswordEnumerator())
        );
    }

    /// <summary>
    /// The email, code and new password panels all pass through here and are searched with the keys
    /// of OnlinePanels.Password, so each of the three needs a title, a question and both buttons
    /// under those same keys. Cancelling any step leads back to the login window.
    /// </summary>
    private ZizarovuPanel BindRecoveryStep(ZizarovuPanel panel, string question, Action proceed)
    {
        panel.Widget<Label>(OnlinePanels.Password.TitleText).Text = Texts.LABEL_RESETPASSWORD;
        panel.Widget<Label>(OnlinePanels.Password.QuestionText).Text = question;
        BindSubmit(panel, OnlinePanels.Password.ContinueButton, Texts.LABEL_YES, proceed);
        panel.Bind(OnlinePanels.Password.CancelButton, Texts.LABEL_NO, () => screen.StartAfresh(CurrentWindow.Login));
        return panel;
    }

    /// <summary>The Return key in any of the window's fields does what its main button does.</summary>
    private void BindSubmit(ZizarovuPanel panel, string key, string caption, Action submit)
    {
        panel.Bind(key, caption, SubmitUnlessBusy);
        // The fields are gathered once, at binding, so a text field added below the panel later
        // would get neither handler.
        foreach (var field in panel.Entity.AllBelow<TextField>())
        {
            // Handlers run in the order they were added, so the submit has been tried before the
            // focus is asked for again.
            field.Submitted += _ => SubmitUnlessBusy();

            // Return ends the typing, but a player who is refused will want to go on with it.
            field.Submitted += _ => field.After(0f, field.Focus);
        }

        // Asks IsBusy at each press and not at binding, so a second click or Return during a
        // running request is ignored rather than queued.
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
        // The delegate returns a reference, so this assignment lands in the form's own field, such
        // as loginEmail.
        field.Changed += text => value() = text;
        // Keeps the delegate and not the text, so ShowValues sees whatever the form holds when it
        // runs, including fields that ResetValues has emptied.
        fields.Add((field, value));
    }
}
