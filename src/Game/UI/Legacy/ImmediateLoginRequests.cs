/*
 * Turns the account form into backend requests whose steps the caller must run over several
 * frames. Login, Register and Recover clear the old message and read the form at the call, then
 * all go through Request, which raises IsWorking, waits for the answer, and either passes a
 * success to the given callback or leaves a text in ErrorMessage. The callbacks change the page
 * or, after a login, store the credentials and raise loggedIn.
 */
namespace Quorzel;

/// <summary>
/// What the frame-drawn account screen asks the backend: a login, a registration and the steps of a recovery, and what
/// they leave for the screen to show.
/// </summary>
internal sealed class ImmediateLoginRequests(AccountForm form, Action<CurrentWindow> show, Action<string[]> loggedIn)
{
    public string ErrorMessage { get; set; } = "";
    public bool RegistrationCompleted { get; private set; }
    public bool IsWorking { get; private set; }
    public bool IsLoggedIn { get; private set; }

    public IEnumerable<Wait> Login()
    {
        (ErrorMessage, RegistrationCompleted) = ("", false);
        // Copied at the call, so that LoggedIn stores the pair that was sent even if the form is
        // edited while the answer is awaited.
        var (email, password) = (form.loginEmail, form.loginPassword);
        return Request(
            LoginAnswer.Page,
            [new("email", email), new("password", password)],
            answer => LoggedIn(answer.Split('|'), email, password)
        );
    }

    public IEnumerable<Wait> Register()
    {
        (ErrorMessage, RegistrationCompleted) = ("", false);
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
                // Clears the form and the message but not RegistrationCompleted, which stays true
                // until the next call of Login or Register.
                ResetValues();
                RegistrationCompleted = true;
                show(CurrentWindow.Login);
            }
        );
    }

    public IEnumerable<Wait> Recover(string page, PostData[] fields, CurrentWindow next, bool startAfresh = false)
    {
        ErrorMessage = "";
        return Request(
            page,
            fields,
            _ =>
            {
                if (startAfresh)
                    ResetValues();
                show(next);
            }
        );
    }

    public void ResetValues()
    {
        form.ResetValues();
        ErrorMessage = "";
    }

    private IEnumerable<Wait> Request(string page, PostData[] fields, Action<string> succeeded)
    {
        // This is an iterator body, so IsWorking turns true when the returned steps are first run,
        // not when Request is called.
        IsWorking = true;
        HttpAnswer? answer = null;
        foreach (var wait in NetworkAction.PostCoroutine(page, fields, told => answer = told))
            yield return wait;

        IsWorking = false;
        if (!answer!.Succeeded)
            ErrorMessage = answer.Error;
        else if (answer.Text.StartsWith(NetworkAction.SuccessMark, StringComparison.Ordinal))
            succeeded(answer.Text);
        else
            ErrorMessage = string.IsNullOrWhiteSpace(answer.Text)
                ? TranslationManager.Do(TextKeys.LoginBrokenAnswer)
                : answer.Text;
    }

    private void LoggedIn(string[] fields, string email, string password)
    {
        // Reading index n needs at least n + 1 fields, so a short answer is refused before the id
        // is read.
        if (fields.Length <= LoginAnswer.UserId || fields[LoginAnswer.UserId] == "")
        {
            ErrorMessage = TranslationManager.Do(TextKeys.LoginBrokenAnswer);
            return;
        }

        (StoredCredentials.Email, StoredCredentials.Password) = (email, password);
        IsLoggedIn = true;
        loggedIn(fields);
        ResetValues();
    }
}
