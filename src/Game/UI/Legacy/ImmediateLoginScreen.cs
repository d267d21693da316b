/*
 * Draws the account pages and starts their requests. Each frame OnFrame handles the Return key,
 * then, in the chosen scene, draws either the loading bar or the window of currentWindow. The page
 * methods write what is typed back into the shared form and, when a button is pressed, run a
 * request or change the page. ImmediateLoginRequests reads and clears that same form, and moves to
 * the next page through the callback given in the constructor, so the result of a request shows up
 * in whichever frame is drawn next.
 */
namespace Quorzel;

/// <summary>
/// The account screen drawn anew every frame with <see cref="GuiRender"/> instead of panels: the same windows, pages and
/// messages as <see cref="LoginSystemUI"/>, without the pause before a request. No scene holds it, and nothing listens to
/// its <see cref="onLoggedIn"/>.
/// </summary>
public sealed class ImmediateLoginScreen : Component
{
    private const float GapPixels = 10f;
    private const float SmallGapPixels = 5f;
    private const float TopPixels = 25f;
    private const float LoadingHeight = 50f;
    /// <summary>
    /// How far above the middle of the screen the loading bar starts.
    /// </summary>
    private const float LoadingAbove = 40f;
    /// <summary>
    /// Also passed for the captcha answer and the recovery code, so changing it affects those two
    /// fields as well.
    /// </summary>
    private const int LongestEmail = 254;
    private const int LongestName = 20;
    private const int LongestPassword = 19;

    /// <summary>
    /// Titles are functions so that each frame reads the current text instead of the one present
    /// when this table was built. A page needs a row here before it can be shown, since DrawWindow
    /// looks it up by key.
    /// </summary>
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
    private readonly GuiColumn column;
    private readonly ImmediateLoginRequests requests;

    /// <summary>As of the last frame: the Return key ends the typing before this frame's work sees where it was.</summary>
    private bool wasInPassword;

    /// <summary>Gives the fields of the login answer. Nothing in the game listens to it.</summary>
    public event Action<string[]>? onLoggedIn;

    public ImmediateLoginScreen()
    {
        // The callbacks look at currentWindow and onLoggedIn only when they are invoked, so a
        // listener added after construction is still told.
        requests = new ImmediateLoginRequests(form, next => currentWindow = next, fields => onLoggedIn?.Invoke(fields));
        // Passed as a function, because a plain value would fix the column to the state at
        // construction, when no request is running.
        column = new GuiColumn(() => isWorking);
    }

    public string errorMessage => requests.ErrorMessage;
    public bool registrationCompleted => requests.RegistrationCompleted;
    public bool isWorking => requests.IsWorking;
    public bool isLoggedIn => requests.IsLoggedIn;
    public CurrentWindow currentWindow { get; set; } = CurrentWindow.Login;

    /// <summary>The scene that this screen draws in; in any other, it draws nothing.</summary>
    public string scene = "login";

    protected override void OnStart()
    {
        form.CaptchaInitialize();
        (form.loginEmail, form.loginPassword) = (StoredCredentials.Email, StoredCredentials.Password);
        // Signs in without a press only if both stored values are filled in and the backend can be
        // reached; otherwise the page waits with the stored values already in its fields.
        if (form is { loginEmail: not "", loginPassword: not "" } && Http.CanReach(Services.Current.backend))
            Run(requests.Login());
    }

    protected override void OnFrame()
    {
        // Comes before the scene test, so the key and the memory of the focus are kept up even in
        // frames that draw nothing.
        TakeReturn();
        if (Scene.Current.Name != scene)
            return;

        // Once either holds, the window and its buttons are no longer drawn, so no further request
        // can be started from them.
        if (isLoggedIn || LoginData.isGuest)
            DrawLoading();
        else
            DrawWindow();
    }

    /// <summary>
    /// Return goes on as a guest, except from a password field, where it is how a typed password ends, and once the player
    /// is signed in or already a guest, on the way to the menu.
    /// </summary>
    private void TakeReturn()
    {
        var isInPassword = CanvasSystem.Current.Focus is TextField { IsPassword: true };
        var isChosen = isLoggedIn || LoginData.isGuest;
        if (Keyboard.WentDown(Key.Return) && !isInPassword && !wasInPassword && !isChosen)
            LoginData.Instance?.ContinueAsGuest();
        // Saved after the test, so it describes the previous frame there. If a password field has
        // the focus in frame 10 and Return ends the typing in frame 11, isInPassword is already
        // false but wasInPassword is still true, and the key is ignored; from frame 12 Return
        // counts again.
        wasInPassword = isInPassword;
    }

    private void DrawLoading()
    {
        // On a screen 600 high the bar starts at 300 - 40 = 260 and ends at 310, across the full
        // width.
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
        // Half the screen wide and centred: at a width of 800 it runs from 200 to 600. The height
        // comes from the page's row in Windows, so a page that gains rows may need a larger value
        // there.
        var window = new Rect(Screen.Width / 4f, TopPixels, Screen.Width / 2f, height);
        GuiRender.box(window, "", "", Color.White, Color.White);
        column.Begin(window);
        column.Label(title(), Color.White);
        if (errorMessage != "")
            column.Label(errorMessage, Red);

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
            // This is the new password page. Another value added to CurrentWindow would land here
            // too, once it had a row in Windows; without one the lookup above throws first.
            default:
                DrawNewPassword();
                break;
        }
    }

    private void DrawLogin()
    {
        if (registrationCompleted)
            column.Label(Texts.LABEL_SUCCESSREGISTRATION, Green);
        column.Label($"{Texts.LABEL_EMAIL}:", Color.White);
        // Field takes the current text and returns the text after this frame's input, so the
        // result must be stored back or the typing is lost. The calls also run in the order in
        // which the rows appear, on this page and the others.
        form.loginEmail = column.Field(form.loginEmail, 0);
        column.Label($"{Texts.LABEL_PASSWORD}:", Color.White);
        form.loginPassword = column.Field(form.loginPassword, 0, isPassword: true);
        column.Space(GapPixels);
        if (column.Button(Texts.LABEL_REGISTER))
            Run(requests.Login());
        column.Space(GapPixels);
        if (column.Button(Texts.LABEL_GUESTMODE))
            LoginData.Instance?.ContinueAsGuest();
        column.Space(GapPixels);
        column.Label(Texts.LABEL_DONOTHAVEACCOUNT, Color.White);
        // Changing the page in the middle of drawing is harmless to this frame: the rest of the
        // login rows are still drawn, and the new page appears in the next one.
        if (column.Button(Texts.LABEL_SIGNUP))
            StartAfresh(CurrentWindow.Register);
        column.Space(SmallGapPixels);
        column.Label(Texts.LABEL_FORGOTPASSWORD, Color.White);
        if (column.Button(Texts.LABEL_RESETPASSWORD))
            StartAfresh(CurrentWindow.ResetPassword_Email);
    }

    private void DrawRegister()
    {
        column.Label($"{Texts.LABEL_EMAIL}:", Color.White);
        form.registerEmail = column.Field(form.registerEmail, LongestEmail);
        column.Label($"{Texts.HINT_NICKNAME}:", Color.White);
        form.registerUsername = column.Field(form.registerUsername, LongestName);
        column.Label($"{Texts.LABEL_PASSWORD}:", Color.White);
        form.registerPassword1 = column.Field(form.registerPassword1, LongestPassword, isPassword: true);
        column.Label($"{Texts.LABEL_PASSWORDAGAIN}:", Color.White);
        form.registerPassword2 = column.Field(form.registerPassword2, LongestPassword, isPassword: true);
        column.Space(GapPixels);
        if (column.Button(Texts.LABEL_SIGNUP))
            Run(requests.Register());
        column.Space(GapPixels);
        column.Label(Texts.LABEL_ALREADYHAVEACCOUNT, Color.White);
        if (column.Button(Texts.LABEL_LOGIN))
            StartAfresh(CurrentWindow.Login);
    }

    private void DrawRecoveryEmail()
    {
        column.Label($"{Texts.LABEL_EMAIL}:", Color.White);
        form.resetEmail = column.Field(form.resetEmail, LongestEmail);
        column.Space(SmallGapPixels);
        column.Label(form.CaptchaQuestion, Color.White);
        // Stored before the button below is handled, so a press in the same frame checks the
        // newest answer.
        form.captchaResult = column.Field(form.captchaResult, LongestEmail);
        column.Space(GapPixels);
        if (column.Button(Texts.LABEL_YES))
            CheckAndRecover();
        column.Space(GapPixels);
        if (column.Button(Texts.LABEL_NO))
            StartAfresh(CurrentWindow.Login);
    }

    private void DrawRecoveryCode()
    {
        column.Label(Texts.TIP_CHECKYOUREMAIL, Color.White);
        column.Space(SmallGapPixels);
        column.Label($"{Texts.LABEL_CODE}:", Color.White);
        form.resetCode = column.Field(form.resetCode, LongestEmail);
        column.Space(GapPixels);
        // The address typed on the previous page is still in the form, because that step moved
        // here without startAfresh. The code and the address must both stay there, since the new
        // password page sends them again.
        if (column.Button(Texts.LABEL_YES))
            Run(
                requests.Recover(
                    "restore-code.php",
                    [new("code", form.resetCode), new("email", form.resetEmail)],
                    CurrentWindow.ResetPassword_NewPassword
                )
            );
        column.Space(GapPixels);
        if (column.Button(Texts.LABEL_NO))
            StartAfresh(CurrentWindow.Login);
    }

    private void DrawNewPassword()
    {
        column.Label($"New {Texts.LABEL_PASSWORD}:", Color.White);
        form.resetPassword1 = column.Field(form.resetPassword1, LongestPassword, isPassword: true);
        column.Label($"New {Texts.LABEL_PASSWORDAGAIN}", Color.White);
        form.resetPassword2 = column.Field(form.resetPassword2, LongestPassword, isPassword: true);
        column.Space(GapPixels);
        // Built after the two password fields are drawn, so it holds this frame's input. It is
        // rebuilt each frame and used only if the button is pressed.
        PostData[] fields =
        [
            new("code", form.resetCode),
            new("email", form.resetEmail),
            new("password1", form.resetPassword1),
            new("password2", form.resetPassword2),
        ];
        // The last step of the recovery: startAfresh clears the code, address and passwords on
        // success, while a failure keeps them, so the player can correct the entry and press
        // again.
        if (column.Button(Texts.LABEL_YES))
            Run(requests.Recover("restore-newpassword.php", fields, CurrentWindow.Login, startAfresh: true));
        column.Space(GapPixels);
        if (column.Button(Texts.LABEL_NO))
            StartAfresh(CurrentWindow.Login);
    }

    /// <summary>A failed check shows its message and a new sum, as a started recovery does.</summary>
    private void CheckAndRecover()
    {
        requests.ErrorMessage = "";
        // A problem found here stops the recovery before anything is sent; its key is translated
        // for the message line.
        if (form.RecoveryProblem is { } problem)
            requests.ErrorMessage = TranslationManager.Do(problem);
        else
            Run(
                requests.Recover("restore-mail.php", [new("email", form.resetEmail)], CurrentWindow.ResetPassword_Code)
            );
        // Runs on both outcomes, and only after RecoveryProblem has been read, since the typed
        // answer belongs to the sum shown until now.
        form.CaptchaInitialize();
    }

    /// <summary>
    /// Used for page changes by button. It drops whatever was typed along with the last message, so
    /// an error from one page does not appear on the next.
    /// </summary>
    private void StartAfresh(CurrentWindow next)
    {
        ResetValues();
        currentWindow = next;
    }

    private void ResetValues() => requests.ResetValues();
}
