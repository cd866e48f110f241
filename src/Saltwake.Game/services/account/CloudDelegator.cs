namespace Saltwake.Game.Services;

/// <summary>The player's account in the main scene: its controls, its cloud copy and the forced update.</summary>
public sealed class CloudDelegator : Component, IDataPersistence
{
    private const float FirstUploadSeconds = 60;
    private const float UploadIntervalSeconds = 300;
    private const string NoInternet = "NO INTERNET!";

    public required Label userNameText;
    public required SceneObject loginPanel;
    public required SceneObject userPanel;
    public required SceneObject askToChangeName;
    public required SceneObject forceUpdate;
    public required SceneObject passwordResetEmailSent;
    public required SceneObject waitingCurtain;
    public required TextInput newName;
    public required TextInput logInEmail;
    public required TextInput logInPassword;
    public required TextInput signUpEmail;
    public required TextInput signUpPassword;

    private AuthClient? auth;
    private Account? user;
    private CloudSave? cloudSave;

    public static CloudDelegator Instance { get; private set; } = null!;

    private static DataPersistenceManager Saves => DataPersistenceManager.Instance;

    public static byte[] Compress(string json) => CloudCopy.Compress(json);

    /// <inheritdoc cref="CloudCopy.Decompress"/>
    public static string Decompress(byte[] data) => CloudCopy.Decompress(data);

    /// <summary>
    /// Whether the version is below the minimum; an empty minimum allows every version. Throws for a text that is no
    /// dotted version.
    /// </summary>
    public static bool IsVersionLowerThan(string currentVersion, string minimumVersion) =>
        minimumVersion.Length > 0 && Version.Parse(currentVersion) < Version.Parse(minimumVersion);

    protected override void OnWake()
    {
        Instance = this;
        PlayerName.InventIfMissing();
    }

    protected override void OnDestroyed() => auth?.StateChanged -= AuthStateChanged;

    public async Task LoadDataAsync(GameData data)
    {
        Saves.OnGameReset += KnownCopies.Forget;
        Saves.OnGameReset += UnfinishedReset.Clear;
        if (Saves.StartedFromNewRecord) KnownCopies.Forget();
        // The copies still belong to this account, but the last of them may hold what the save has lost.
        else if (Saves.StartedWithResetFields) KnownCopies.ForgetCopies();

        await RemoteConfigDelegator.WaitForInitializationAsync();
        var isReady = await ServicesDelegator.ReadyTask;
        if (!this.IsAlive()) return;

        if (UnfinishedReset.Settle(isReady ? ServicesDelegator.Auth : null))
        {
            StartOver();
            return;
        }

        if (isReady) InitializeServices();
        else Log.Error($"Not all online service dependencies were resolved: {ServicesDelegator.DependencyStatus}");
        StartRoutine(AutoSaveRoutine());
        CheckLowestVersionAllowed();
    }

    // It loads only to start the online side after the record; the account itself is kept by the service.
    public void SaveData(ref GameData data) { }

    public bool CheckAnonymity() => user is not null;

    public void SignUp() => Begin(() => AccountForms.SignUpAsync(signUpEmail, signUpPassword));

    public void LogIn() => Begin(() => AccountForms.LogInAsync(logInEmail, logInPassword));

    public void ForgotPassword() => Begin(() => AccountForms.ForgotPasswordAsync(logInEmail, passwordResetEmailSent));

    public void LogOut() => Begin(LogOutAsync);

    public void DeleteAccount() => Begin(DeleteAccountAsync);

    public void ChangeName()
    {
        if (!App.Host.IsNetworkReachable)
        {
            AccountForms.Toast(NoInternet);
        }
        else if (!PlayerName.IsValid(newName.Text))
        {
            AccountForms.Toast("INVALID NAME!");
        }
        else
        {
            askToChangeName.SetActive(false);
            MainThread.Forget(UpdateUserName(newName.Text));
        }
    }

    public void GoToAppStore() => App.Host.OpenLink(GameSettings.Current.Links.StorePage);

    public void OpenPrivacyPolicy() => App.Host.OpenLink(GameSettings.Current.Links.PrivacyPolicy);

    public void ShowTOS() => App.Host.OpenLink(GameSettings.Current.Links.TermsOfService);

    /// <summary>True once the service holds the live record.</summary>
    public Task<bool> SaveGameDataToCloud() => cloudSave?.UploadAsync() ?? Task.FromResult(false);

    public void LoadGameDataFromCloud() => cloudSave?.Read();

    /// <summary>One request at a time, and no play meanwhile: logging out wipes what its upload missed.</summary>
    private async void Begin(Func<Task> request)
    {
        if (waitingCurtain.ActiveSelf) return;

        waitingCurtain.SetActive(true);
        try
        {
            await request();
        }
        finally
        {
            waitingCurtain.OrNull()?.SetActive(false);
        }
    }

    private void InitializeServices()
    {
        auth = ServicesDelegator.Auth!;
        auth.StateChanged += AuthStateChanged;
        // A sign-in kept from an earlier launch is handled like a new one.
        AuthStateChanged(this, EventArgs.Empty);
    }

    private void AuthStateChanged(object? sender, EventArgs eventArgs)
    {
        var current = auth!.CurrentUser;
        if (current?.UserId == user?.UserId) return;

        Log.Info(LogText.OneLine(current is null ? $"Signed out {user!.UserId}" : $"Signed in {current.UserId}"));
        user = current;
        cloudSave = user is null ? null : new CloudSave(ServicesDelegator.Documents!, user, Saves);
        loginPanel.SetActive(user is null);
        userPanel.SetActive(user is not null);
        if (user is not null) OnSignedIn(user);
    }

    private void OnSignedIn(Account account)
    {
        // A reset left waiting for a writable disk belongs to the sign-in that went, not to this one.
        UnfinishedReset.Clear();

        // A name that the account has already is not sent again, which would fail at every launch without a network.
        if (account.DisplayName.Length > 0)
        {
            UpdateLocalPlayerName(account.DisplayName);
        }
        else
        {
            userNameText.Text = PlayerName.Local;
            MainThread.Forget(UpdateUserName(PlayerName.Local));
        }

        LoadGameDataFromCloud();
    }

    private async Task UpdateUserName(string name)
    {
        try
        {
            var signedIn = auth!.CurrentUser?.UserId;
            await auth.UpdateDisplayNameAsync(name);
            // The lobby may have reloaded meanwhile and shown the name that the account had before.
            if (Instance.OrNull() is { } lobby && auth.CurrentUser?.UserId == signedIn)
                lobby.UpdateLocalPlayerName(name);
        }
        catch (Exception)
        {
            AccountForms.Toast("COULDN'T UPDATE NAME");
        }
    }

    private void UpdateLocalPlayerName(string name) => userNameText.Text = PlayerName.Local = name;

    private async Task LogOutAsync()
    {
        // The local save is about to be wiped, so the cloud must be known to hold all of it first.
        Saves.CollectState();
        var isUploaded = await SaveGameDataToCloud();
        // A better copy from another device may have been taken over on the way. It is the cloud's as it stands,
        // so the log-out goes on; stopping would leave the player signed in behind a restart that looks like one.
        var isInCloud = isUploaded || cloudSave?.TookOver == true;
        if (!this.IsAlive() || (SceneLoader.IsLoading && !isInCloud)) return;

        if (!isInCloud)
        {
            AccountForms.Toast(NoInternet);
            return;
        }

        KnownCopies.MarkLeftAtLogOut();
        UnfinishedReset.Mark(UnfinishedReset.Kind.LogOut);
        auth!.SignOut();
        StartOver();
    }

    private async Task DeleteAccountAsync()
    {
        if (!App.Host.IsNetworkReachable)
        {
            AccountForms.Toast(NoInternet);
            return;
        }

        if (user is null) return;

        UnfinishedReset.Mark(UnfinishedReset.Kind.Deletion);
        try
        {
            await auth!.DeleteAccountAsync();
            if (this.IsAlive()) StartOver();
            // The scene that asked has gone, and the one in play goes on as it is.
            else UnfinishedReset.Clear();
        }
        catch (Exception)
        {
            UnfinishedReset.Clear();
            AccountForms.Toast("PLEASE RE-LOGIN AND TRY AGAIN!");
        }
    }

    private static void StartOver()
    {
        PlayerName.Local = "";
        Saves.ResetEntireGame();
    }

    private IEnumerator<Wait> AutoSaveRoutine()
    {
        yield return Wait.Seconds(FirstUploadSeconds);
        while (true)
        {
            MainThread.Forget(SaveGameDataToCloud());
            yield return Wait.Seconds(UploadIntervalSeconds);
        }
    }

    private void CheckLowestVersionAllowed()
    {
        var minimum = RemoteConfigDelegator.GetRemoteString("lowestVersionAllowed", "0.0.0");
        if (IsVersionLowerThan(App.Version, minimum)) forceUpdate.SetActive(true);
    }
}
