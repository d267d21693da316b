/*
 * Runs the account requests and moves between the windows according to their answers. The public
 * enumerators collect the form's values and hand them to Request, which counts the request,
 * pauses, posts, and leaves the answer to Finish. A good login stores the credentials, marks the
 * screen as logged in and raises onLoggedIn, through which LoginData signs the account in and
 * loads the menu. OnStart must have run before a window is switched or a message shown, since it
 * fills the panel fields.
 */
namespace Quorzel;

/// <summary>The account screen: log in, register, recover a password, or go on as a guest.</summary>
public sealed class LoginSystemUI : Component
{
    private static readonly (float Min, float Max) LoginPauseSeconds = (2f, 5f);
    private static readonly (float Min, float Max) RecoveryPauseSeconds = (5f, 10f);

    private readonly AccountForm form = new();
    private AccountWindows windows = null!;
    private ZizarovuPanel messagePanel = null!;
    private ZizarovuPanel cover = null!;
    /// <summary>
    /// Raised in Request and lowered in Finish; a count rather than a flag, so overlapping requests
    /// keep the screen busy until the last is answered.
    /// </summary>
    private int requestsUnderWay;

    /// <summary>Gives the fields of the login answer; see <see cref="LoginAnswer"/>.</summary>
    public event Action<string[]>? onLoggedIn;

    public static LoginSystemUI? Instance { get; private set; }

    public bool IsWorking => requestsUnderWay > 0;
    public bool IsLoggedIn { get; private set; }
    public string UserName { get; private set; } = "";
    public string UserEmail { get; private set; } = "";
    public string UserId { get; private set; } = "";

    /// <summary>Waiting for the backend, or already on the way to the menu.</summary>
    public bool IsBusy => IsWorking || IsLoggedIn || LoginData.isGuest;

    public CurrentWindow currentWindow
    {
        get;
        set
        {
            // Switch needs the window being left as well as the new one, so it runs before the
            // field is overwritten.
            windows.Switch(field, value);
            field = value;
        }
    }

    /// <summary>The message area. Writing an empty text does nothing.</summary>
    public string errorMessage
    {
        get => messagePanel.Widget<Label>(OnlinePanels.Error.MessageText).Text;
        private set
        {
            if (value == "")
                return;

            messagePanel.Widget<Label>(OnlinePanels.Error.MessageText).Text = value;
            messagePanel.Show();
            messagePanel.Get<InvokeEvents>().Invoke();
        }
    }

    public void ShowLoading(bool show) => cover.SetShown(show);

    public void LogOut(bool openLoginPage)
    {
        if (!IsLoggedIn)
            return;

        (IsLoggedIn, UserName, UserEmail) = (false, "", "");
        BackendSession.End();
        if (openLoginPage)
            currentWindow = CurrentWindow.Login;
    }

    public IEnumerable<Wait> LoginEnumerator()
    {
        // Read when the method is called, not when the routine runs, because there is no yield
        // here. Edits made during the pause change neither what is sent nor what is stored on
        // success.
        var (email, password) = (form.loginEmail, form.loginPassword);
        return Request(
            LoginAnswer.Page,
            [new("email", email), new("password", password)],
            LoginPauseSeconds,
            answer => onLoginSuccess(answer.Split('|'), email, password)
        );
    }

    public IEnumerable<Wait> RegisterEnumerator()
    {
        // Kept in locals because the success path empties the form before it logs in with them.
        var (email, password) = (form.registerEmail, form.registerPassword1);
        PostData[] fields =
        [
            new("email", email),
            new("username", form.registerUsername),
            new("password1", password),
            new("password2", form.registerPassword2),
        ];
        return Request("register.php", fields, LoginPauseSeconds, _ => LogInAsRegistered(email, password));
    }

    /// <summary>
    /// The form is not cleared between the recovery steps: the next step sends the email again, and
    /// the last sends both email and code.
    /// </summary>
    public IEnumerable<Wait> ResetEmailEnumerator() =>
        Request(
            "restore-mail.php",
            [new("email", form.resetEmail)],
            RecoveryPauseSeconds,
            _ => currentWindow = CurrentWindow.ResetPassword_Code
        );

    public IEnumerable<Wait> ResetCodeEnumerator() =>
        Request(
            "restore-code.php",
            [new("code", form.resetCode), new("email", form.resetEmail)],
            RecoveryPauseSeconds,
            _ => currentWindow = CurrentWindow.ResetPassword_NewPassword
        );

    public IEnumerable<Wait> ResetNewPasswordEnumerator()
    {
        PostData[] fields =
        [
            new("code", form.resetCode),
            new("email", form.resetEmail),
            new("password1", form.resetPassword1),
            new("password2", form.resetPassword2),
        ];
        return Request("restore-newpassword.php", fields, RecoveryPauseSeconds, _ => StartAfresh(CurrentWindow.Login));
    }

    internal void StartAfresh(CurrentWindow window)
    {
        form.ResetValues();
        currentWindow = window;
    }

    internal void CheckAndRecover()
    {
        // The problem is read, or the email taken, before the captcha is set up again, which
        // happens whether the attempt was refused or sent.
        if (form.RecoveryProblem is { } problem)
            errorMessage = TranslationManager.Do(problem);
        else
            Run(ResetEmailEnumerator());

        form.CaptchaInitialize();
        windows.ShowValues();
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        LoadingCover.Force(false);
        form.CaptchaInitialize();
        (form.loginEmail, form.loginPassword) = (StoredCredentials.Email, StoredCredentials.Password);

        // The windows and panels must be in place before currentWindow is set, as its setter calls
        // Switch, and before a request can report an error.
        windows = new AccountWindows(this, form);
        messagePanel = ZizarovuManager.Require(OnlinePanels.Error.Panel);
        cover = ZizarovuManager.Require(OnlinePanels.Black.Panel);
        currentWindow = CurrentWindow.Login;

        // An emptied stored password or an unreachable backend leaves the player on the login
        // window.
        if (form is { loginEmail: not "", loginPassword: not "" } && Http.CanReach(Services.Current.backend))
            Run(LoginEnumerator());
    }

    /// <summary>
    /// Sets the cover anew from IsBusy, so a direct call to ShowLoading lasts only until the next
    /// frame.
    /// </summary>
    protected override void OnFrame() => ShowLoading(IsBusy);

    /// <summary>
    /// An iterator: nothing is counted or posted until the routine is run. The count goes up before
    /// the pause, so the screen is busy during the wait too.
    /// </summary>
    private IEnumerable<Wait> Request(
        string page,
        PostData[] fields,
        (float Min, float Max) pause,
        Action<string> succeeded
    )
    {
        requestsUnderWay++;
        if (Services.Current.backend != "")
            yield return Wait.Seconds(Rng.Range(pause.Min, pause.Max));
        NetworkAction.Post(this, page, fields, answer => Finish(answer, succeeded));
    }

    /// <summary>
    /// Text that has no success mark is shown to the player as the error, unless it is blank, which
    /// gives the broken-answer message.
    /// </summary>
    private void Finish(HttpAnswer answer, Action<string> succeeded)
    {
        requestsUnderWay--;
        if (!answer.Succeeded)
            errorMessage = answer.Error;
        else if (answer.Text.StartsWith(NetworkAction.SuccessMark, StringComparison.Ordinal))
            succeeded(answer.Text);
        else if (string.IsNullOrWhiteSpace(answer.Text))
            ReportBrokenAnswer();
        else
            errorMessage = answer.Text;
    }

    private void ReportBrokenAnswer() => errorMessage = TranslationManager.Do(TextKeys.LoginBrokenAnswer);

    private void onLoginSuccess(string[] fields, string email, string password)
    {
        // The user id is field 3, so at least four fields are needed: three are refused, as are
        // four with an empty last one.
        if (fields.Length <= LoginAnswer.UserId || fields[LoginAnswer.UserId] == "")
        {
            ReportBrokenAnswer();
            return;
        }

        (StoredCredentials.Email, StoredCredentials.Password) = (email, password);
        (UserName, UserEmail, UserId) = (
            fields[LoginAnswer.UserName],
            fields[LoginAnswer.Email],
            fields[LoginAnswer.UserId]
        );
        // The request count has already dropped, so this is what keeps IsBusy true until the menu
        // loads.
        IsLoggedIn = true;
        // The credentials must be stored by now: LoginData's handler asks for the balance, and
        // that request reads the stored password.
        onLoggedIn?.Invoke(fields);
        form.ResetValues();
    }

    private void LogInAsRegistered(string email, string password)
    {
        // Clearing comes first, or it would wipe the values that LoginEnumerator is about to read
        // from the form.
        form.ResetValues();
        (form.loginEmail, form.loginPassword) = (email, password);
        currentWindow = CurrentWindow.Login;
        errorMessage = Texts.LABEL_SUCCESSREGISTRATION;
        Run(LoginEnumerator());
    }
}
