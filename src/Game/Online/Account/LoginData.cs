namespace Quorzel;

/// <summary>The signed-in account. It lives for the whole run, so it also hosts routines that must outlive a scene.</summary>
public sealed class LoginData : Component
{
    private const float MenuDelaySeconds = 1f;

    /// <summary>A skin that the player has been granted and not yet told about; 0 for none.</summary>
    public static int notifyAboutSkin
    {
        get => Account.SkinToNotify;
        set => Account.SkinToNotify = value;
    }

    public static bool isGuest
    {
        get => Account.IsGuest;
        set => Account.IsGuest = value;
    }

    public string userName => Account.UserName;
    public string userEmail => Account.UserEmail;
    public string userId => Account.UserId;

    /// <summary>Null before the scene "login".</summary>
    public static LoginData? Instance { get; private set; }

    /// <summary>The form with which the login page is asked again, for what else its answer holds.</summary>
    public static PostData[] Credentials => [EmailField, new("password", StoredCredentials.Password)];

    public static PostData EmailField => new("email", Instance?.userEmail ?? "");

    public string UserName => userName;
    public string UserEmail => userEmail;
    public string UserId => userId;

    public void InitializeData(string[] fields)
    {
        Account.SignIn(fields[LoginAnswer.UserName], fields[LoginAnswer.Email], fields[LoginAnswer.UserId]);
        SkinsManager.ReloadInventory(
            this,
            isReloaded =>
            {
                if (isReloaded)
                    SkinsManager.GrantGoldSkins(this);
            }
        );
        MoneySettings.GetNetworkMoney(this);
        MoveToMenu();
    }

    public void ContinueAsGuest()
    {
        isGuest = true;
        MoveToMenu();
    }

    protected override void OnCreate()
    {
        Instance = this;
        Account.Host = this;
        Account.SignIn("", "", "");
        Entity.SurvivesSceneLoad = true;
    }

    protected override void OnStart() => LoginSystemUI.Instance?.onLoggedIn += InitializeData;

    private void MoveToMenu() => After(MenuDelaySeconds, () => Scene.Current.Load("menu"));
}
