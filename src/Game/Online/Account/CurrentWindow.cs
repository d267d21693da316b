/*
 * Names the account screen's windows; password recovery moves through three in order.
 */
namespace Quorzel;

public enum CurrentWindow
{
    Login,
    Register,
    ResetPassword_Email,
    ResetPassword_Code,
    ResetPassword_NewPassword,
}
