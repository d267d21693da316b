namespace Quorzel;

/// <summary>What the player has typed into the windows of the account screen, and the sum that guards recovery.</summary>
public sealed class AccountForm
{
    private const int LargestTerm = 8;

    public string loginEmail = "";
    public string loginPassword = "";
    public string registerEmail = "";
    public string registerUsername = "";
    public string registerPassword1 = "";
    public string registerPassword2 = "";
    public string resetEmail = "";
    public string resetCode = "";
    public string resetPassword1 = "";
    public string resetPassword2 = "";
    public string captchaResult = "";

    private int a;
    private int b;

    public string CaptchaQuestion => $"{a} + {b} = ?";

    /// <summary>What keeps recovery from starting; null when nothing does.</summary>
    public string? RecoveryProblem =>
        !resetEmail.Contains('@') || !resetEmail.Contains('.') ? "Email format is incorrect!"
        : !int.TryParse(captchaResult, out var sum) || sum != a + b ? "Captcha isn't correct!"
        : null;

    public void CaptchaInitialize() =>
        (a, b, captchaResult) = (Rng.Range(1, LargestTerm + 1), Rng.Range(1, LargestTerm + 1), "");

    /// <summary>Empties all but the sum and its answer.</summary>
    public void ResetValues()
    {
        loginEmail = loginPassword = "";
        registerEmail = registerUsername = registerPassword1 = registerPassword2 = "";
        resetEmail = resetCode = resetPassword1 = resetPassword2 = "";
    }
}
