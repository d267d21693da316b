using System.Security.Cryptography;

namespace Quorzel.Backend;

/// <summary>
/// Recovery codes: six random digits, kept only as a digest, good for a while and for a few tries. With no mail server
/// the mail is a file in the data folder's "outbox", where the operator finds it and passes it on.
/// </summary>
public sealed class RecoveryMail(BackendServices backend)
{
    public const string Outbox = "outbox";

    private const int CodeDigits = 6;

    public void Send(StoredAccount account)
    {
        var code = $"{RandomNumberGenerator.GetInt32(0, (int)Math.Pow(10, CodeDigits))}".PadLeft(CodeDigits, '0');
        var now = backend.Clock.GetUtcNow();
        backend.Store.StartRecovery(
            account.Id,
            PasswordHash.Make(code),
            now.AddMinutes(backend.Settings.RecoveryCodeMinutes),
            backend.Settings.RecoveryTries
        );

        var folder = Directory.CreateDirectory(Path.Combine(backend.Folder, Outbox));
        var name = $"{now:yyyyMMdd-HHmmss}-account-{account.Id}.txt";
        PrivateFile.Write(
            Path.Combine(folder.FullName, name),
            $"""
            To: {account.Email}
            Subject: Your Duskvane recovery code

            Hello {account.UserName},

            type this code into the game to choose a new password: {code}
            It is good for {backend.Settings.RecoveryCodeMinutes} minutes.

            """
        );
        backend.Log.Line($"A recovery code for account {account.Id} waits in {Outbox}/{name}.");
    }

    /// <summary>Whether the code is the one sent last; a wrong one uses up a try.</summary>
    public bool Accepts(StoredAccount account, string code)
    {
        if (backend.Store.FindRecovery(account.Id) is not var (digest, expires, triesLeft))
            return false;
        if (triesLeft <= 0 || backend.Clock.GetUtcNow() >= expires)
            return false;
        if (PasswordHash.Matches(code, digest))
            return true;

        backend.Store.SpendRecoveryTry(account.Id);
        return false;
    }
}
