namespace Quorzel;

/// <summary>
/// The account screen drawn anew every frame with <see cref="GuiRender"/> instead of panels: the same windows, pages and
/// messages as <see cref="LoginSystemUI"/>, without the pause before a request. No scene holds it, and nothing listens to
/// its <see cref="onLoggedIn"/>.
/// </summary>
public sealed class ImmediateLoginScreen : Component
{
    private const float RowPixels = 35f;
    private const float GapPixels = 10f;
    private const float SmallGapPixels = 5f;
    private const float TopPixels = 25f;
    private const float PaddingPixels = 12f;
    private const float LoadingHeight = 50f;
    private const float LoadingAbove = 40f;
    private const int LongestEmail = 254;
    private const int LongestName = 20;
    private const int LongestPassword = 19;
    private const char Mask = '*';

    private static readonly Dictionary<CurrentWindow, (Func<string> Title, float Height)> Windows = new()
    {
        [CurrentWindow.Login] = (() => Texts.LABEL_LOGIN, 450f),
        [CurrentWindow.Register] = (() => Texts.LABEL_REGISTRATION, 400f),
        [CurrentWindow.ResetPassword_Email] = (() => Texts.LABEL_RESETPASSWORD, 250f),
        [CurrentWindow.ResetPassword_Code] = (() => Texts.LABEL_RESETPASSWORD, 200f),
        [CurrentWindow.ResetPassword_NewPassword] = (() => Texts.LABEL_RESETPASSWORD, 250f),
    };

    private static readonly Color Red = new(1f, 0.3f, 0.25f);
    private static readonly Color Green = new(0.4f, 0.9f, 0.4f);

    private readonly AccountForm form = new();
    private float y;
    private Rect window;

    /// <summary>As of the last frame: the Return key ends the typing before this frame's work sees where it was.</summary>
    private bool wasInPassword;

    /// <summary>Gives the fields of the login answer. Nothing in the game listens to it.</summary>
    public event Action<string[]>? onLoggedIn;

    public string errorMessage { get; private set; } = "";
    public bool registrationCompleted { get; private set; }
    public bool isWorking { get; private set; }
    public bool isLoggedIn { get; private set; }
    public CurrentWindow currentWindow { get; set; } = CurrentWindow.Login;

    /// <summary>The scene that this screen draws in; in any other, it draws nothing.</summary>
    public string scene = "login";

    protected override void OnStart()
    {
        form.CaptchaInitialize();
        (form.loginEmail, form.loginPassword) = (StoredCredentials.Email, StoredCredentials.Password);
        if (form is { loginEmail: not "", loginPassword: not "" } && Http.CanReach(Services.Current.backend))
            Run(LoginRoutine());
    }

    protected override void OnFrame()
    {
        TakeReturn();
        if (Scene.Current.Name != scene)
            return;

        if (isLoggedIn || LoginData.isGuest)
            DrawLoading();
        else
            DrawWindow();
    }

    /// <summary>Return goes on as a guest, except from a password field, where it is how a typed password ends.</summary>
    private void TakeReturn()
    {
        var isInPassword = CanvasSystem.Current.Focus is TextField { IsPassword: true };
        if (Keyboard.WentDown(Key.Return) && !isInPassword && !wasInPassword)
            LoginData.Instance?.ContinueAsGuest();
        wasInPassword = isInPassword;
    }

    private void DrawLoading()
    {
        var area = new Rect(0f, Screen.Height / 2f - LoadingAbove, Screen.Width, LoadingHeight);
        GuiRender.button(
            area,
            LoginData.isGuest ? "Loading guest game..." : "Loading online game...",
            "",
            Color.White,
            Color.White
        );
    }

    private void DrawWindow()
    {
        var (title, height) = Windows[currentWindow];
        window = new Rect(Screen.Width / 4f, TopPixels, Screen.Width / 2f, height);
        GuiRender.box(window, "", "", Color.White, Color.White);
        y = window.Y + PaddingPixels;
        Label(title(), Color.White);
        if (errorMessage != "")
            Label(errorMessage, Red);

        switch (currentWindow)
        {
            case CurrentWindow.Login:
                DrawLogin();
                break;
            case CurrentWindow.Register:
                DrawRegister();
                break;
            case CurrentWindow.ResetPassword_Email:
                DrawRecoveryEmail();
                break;
            case CurrentWindow.ResetPassword_Code:
                DrawRecoveryCode();
                break;
            default:
                DrawNewPassword();
                break;
        }
    }

    private void DrawLogin()
    {
        if (registrationCompleted)
            Label(Texts.LABEL_SUCCESSREGISTRATION, Green);
        Label($"{Texts.LABEL_EMAIL}:", Color.White);
        form.loginEmail = Field(form.loginEmail, 0);
        Label($"{Texts.LABEL_PASSWORD}:", Color.White);
        form.loginPassword = Field(form.loginPassword, 0, isPassword: true);
        Space(GapPixels);
        if (Button(Texts.LABEL_REGISTER))
            Run(LoginRoutine());
        Space(GapPixels);
        if (Button(Texts.LABEL_GUESTMODE))
            LoginData.Instance?.ContinueAsGuest();
        Space(GapPixels);
        Label(Texts.LABEL_DONOTHAVEACCOUNT, Color.White);
        if (Button(Texts.LABEL_SIGNUP))
            StartAfresh(CurrentWindow.Register);
        Space(SmallGapPixels);
        Label(Texts.LABEL_FORGOTPASSWORD, Color.White);
        if (Button(Texts.LABEL_RESETPASSWORD))
            StartAfresh(CurrentWindow.ResetPassword_Email);
    }

    private void DrawRegister()
    {
        Label($"{Texts.LABEL_EMAIL}:", Color.White);
        form.registerEmail = Field(form.registerEmail, LongestEmail);
        Label($"{Texts.HINT_NICKNAME}:", Color.White);
        form.registerUsername = Field(form.registerUsername, LongestName);
        Label($"{Texts.LABEL_PASSWORD}:", Color.White);
        form.registerPassword1 = Field(form.registerPassword1, LongestPassword, isPassword: true);
        Label($"{Texts.LABEL_PASSWORDAGAIN}:", Color.White);
        form.registerPassword2 = Field(form.registerPassword2, LongestPassword, isPassword: true);
        Space(GapPixels);
        if (Button(Texts.LABEL_SIGNUP))
            Run(RegisterRoutine());
        Space(GapPixels);
        Label(Texts.LABEL_ALREADYHAVEACCOUNT, Color.White);
        if (Button(Texts.LABEL_LOGIN))
            StartAfresh(CurrentWindow.Login);
    }

    private void DrawRecoveryEmail()
    {
        Label($"{Texts.LABEL_EMAIL}:", Color.White);
        form.resetEmail = Field(form.resetEmail, LongestEmail);
        Space(SmallGapPixels);
        Label(form.CaptchaQuestion, Color.White);
        form.captchaResult = Field(form.captchaResult, LongestEmail);
        Space(GapPixels);
        if (Button(Texts.LABEL_YES))
            CheckAndRecover();
        Space(GapPixels);
        if (Button(Texts.LABEL_NO))
            StartAfresh(CurrentWindow.Login);
    }

    private void DrawRecoveryCode()
    {
        Label(Texts.TIP_CHECKYOUREMAIL, Color.White);
        Space(SmallGapPixels);
        Label($"{Texts.LABEL_CODE}:", Color.White);
        form.resetCode = Field(form.resetCode, LongestEmail);
        Space(GapPixels);
        if (Button(Texts.LABEL_YES))
            Run(
                Recover(
                    "restore-code.php",
                    [new("code", form.resetCode), new("email", form.resetEmail)],
                    CurrentWindow.ResetPassword_NewPassword
                )
            );
        Space(GapPixels);
        if (Button(Texts.LABEL_NO))
            StartAfresh(CurrentWindow.Login);
    }

    private void DrawNewPassword()
    {
        Label($"New {Texts.LABEL_PASSWORD}:", Color.White);
        form.resetPassword1 = Field(form.resetPassword1, LongestPassword, isPassword: true);
        Label($"New {Texts.LABEL_PASSWORDAGAIN}", Color.White);
        form.resetPassword2 = Field(form.resetPassword2, LongestPassword, isPassword: true);
        Space(GapPixels);
        PostData[] fields =
        [
            new("code", form.resetCode),
            new("email", form.resetEmail),
            new("password1", form.resetPassword1),
            new("password2", form.resetPassword2),
        ];
        if (Button(Texts.LABEL_YES))
            Run(Recover("restore-newpassword.php", fields, CurrentWindow.Login, startAfresh: true));
        Space(GapPixels);
        if (Button(Texts.LABEL_NO))
            StartAfresh(CurrentWindow.Login);
    }

    /// <summary>A failed check shows its message and a new sum, as a started recovery does.</summary>
    private void CheckAndRecover()
    {
        errorMessage = "";
        if (form.RecoveryProblem is { } problem)
            errorMessage = TranslationManager.Do(problem);
        else
            Run(Recover("restore-mail.php", [new("email", form.resetEmail)], CurrentWindow.ResetPassword_Code));
        form.CaptchaInitialize();
    }

    private IEnumerable<Wait> LoginRoutine()
    {
        (errorMessage, registrationCompleted) = ("", false);
        var (email, password) = (form.loginEmail, form.loginPassword);
        return Request(
            LoginAnswer.Page,
            [new("email", email), new("password", password)],
            answer => LoggedIn(answer.Split('|'), email, password)
        );
    }

    private IEnumerable<Wait> RegisterRoutine()
    {
        (errorMessage, registrationCompleted) = ("", false);
        PostData[] fields =
        [
            new("email", form.registerEmail),
            new("username", form.registerUsername),
            new("password1", form.registerPassword1),
            new("password2", form.registerPassword2),
        ];
        return Request(
            "register.php",
            fields,
            _ =>
            {
                ResetValues();
                (registrationCompleted, currentWindow) = (true, CurrentWindow.Login);
            }
        );
    }

    private IEnumerable<Wait> Recover(string page, PostData[] fields, CurrentWindow next, bool startAfresh = false)
    {
        errorMessage = "";
        return Request(
            page,
            fields,
            _ =>
            {
                if (startAfresh)
                    ResetValues();
                currentWindow = next;
            }
        );
    }

    private IEnumerable<Wait> Request(string page, PostData[] fields, Action<string> succeeded)
    {
        isWorking = true;
        HttpAnswer? answer = null;
        foreach (var wait in NetworkAction.PostCoroutine(page, fields, told => answer = told))
            yield return wait;

        isWorking = false;
        if (!answer!.Succeeded)
            errorMessage = answer.Error;
        else if (answer.Text.StartsWith(NetworkAction.SuccessMark, StringComparison.Ordinal))
            succeeded(answer.Text);
        else
            errorMessage = string.IsNullOrWhiteSpace(answer.Text)
                ? TranslationManager.Do(TextKeys.LoginBrokenAnswer)
                : answer.Text;
    }

    private void LoggedIn(string[] fields, string email, string password)
    {
        if (fields.Length <= LoginAnswer.UserId || fields[LoginAnswer.UserId] == "")
        {
            errorMessage = TranslationManager.Do(TextKeys.LoginBrokenAnswer);
            return;
        }

        (StoredCredentials.Email, StoredCredentials.Password) = (email, password);
        isLoggedIn = true;
        onLoggedIn?.Invoke(fields);
        ResetValues();
    }

    private void StartAfresh(CurrentWindow next)
    {
        ResetValues();
        currentWindow = next;
    }

    private void ResetValues()
    {
        form.ResetValues();
        errorMessage = "";
    }

    private void Label(string text, Color color)
    {
        GuiRender.label(Row(), text, "", color);
    }

    /// <summary>While a request is under way the field is drawn, and what is typed into it does not count.</summary>
    /// <param name="longest">0 for no limit.</param>
    private string Field(string text, int longest, bool isPassword = false)
    {
        var typed = isPassword
            ? GuiRender.field(Row(), text, "", Mask, Color.White, Color.White)
            : GuiRender.field(Row(), text, "", Color.White, Color.White);
        if (isWorking)
            return text;
        return longest > 0 && typed.Length > longest ? typed[..longest] : typed;
    }

    /// <summary>While a request is under way the button is drawn, and does nothing.</summary>
    private bool Button(string caption) => GuiRender.button(Row(), caption, "", Color.White, Color.White) && !isWorking;

    private void Space(float pixels) => y += pixels;

    private Rect Row()
    {
        var row = new Rect(window.X + PaddingPixels, y, window.Width - 2f * PaddingPixels, RowPixels);
        y += RowPixels;
        return row;
    }
}
