using Countertop.Engine.Core;
using Countertop.Engine.Json;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;

namespace Countertop.Game.Online;

/// <summary>
/// Sign-in and the cloud copy of the player record. After a save that asks for it, the record of a signed-in
/// player is written to their node; after a sign-in the node is read once and merged with the local save. The
/// cloud's answers arrive on worker threads: they only store the downloaded record and raise the three flags,
/// which the main thread consumes each frame. The sign-in operations are in DatabaseController.SignIn.cs.
/// </summary>
public sealed partial class DatabaseController : Component
{
    /// <summary>Key of the stored sign-in state.</summary>
    public const string LOGIN_TYPE = "LOGIN_TYPE";

    /// <summary>Stored sign-in states: signed in, guest or signed out, signed in with an Apple ID.</summary>
    public const int SignedInLogin = 1;
    public const int GuestLogin = 2;
    public const int AppleLogin = 3;

    public const string FacebookProgressTitle = "FaceBook Progress";
    public const string AppleProgressTitle = "Apple Progress";

    public const string DownloadFailed = "Cant download player data, use local one";

    /// <summary>Where "data.dat" is copied before a cloud record replaces it.</summary>
    public const string BackupSuffix = ".before-cloud";

    /// <summary>Raised by a sign-in when the user's node exists.</summary>
    public volatile bool pulldata;

    /// <summary>Raised by a sign-in when the user's node does not exist.</summary>
    public volatile bool isNoServerData;

    /// <summary>Raised when a download finished (well or not) or a sign-in failed.</summary>
    public volatile bool dataReady;

    /// <summary>The account-choice dialog and the loading overlay, set by the first scene.</summary>
    public Template? accountAlertTemplate;
    public Template? loadingOverlayTemplate;

    /// <summary>The overlay on screen, or none.</summary>
    public GameObject? activeLoadingPanel;

    public AppleSignInController? AppleSignInController;

    /// <summary>The authentication service and the cloud database.</summary>
    public ICloudAuth auth = Offline;
    public ICloudDatabase database = Offline;

    // Until the game's cloud service is found, every request ends as unreachable.
    private static readonly CloudService Offline = CloudService.Offline();

    private volatile DatabaseClient downloaded = new();
    private GameObject? overlayCanvas;

    public static DatabaseController? Instance => GameRuntime.CurrentOrNull?.Instances.Get<DatabaseController>();

    /// <summary>The last record downloaded from the cloud; empty (client "null") until one is and after a sign-out.</summary>
    public DatabaseClient data
    {
        get => downloaded;
        set => downloaded = value ?? new DatabaseClient();
    }

    /// <summary>The parent of the overlay and the cloud's dialogs: a canvas above every scene's, kept across scenes.</summary>
    public Transform OverlayParent
    {
        get
        {
            if (overlayCanvas is not { IsAlive: true })
            {
                overlayCanvas = new GameObject("CloudCanvas");
                overlayCanvas.AddComponent<Canvas>().SortOrder = 900;
                GameObject.DontDestroyOnLoad(overlayCanvas);
            }

            return overlayCanvas.Transform;
        }
    }

    protected override void OnStart()
    {
        if (Instance is not null && Instance != this)
        {
            return;
        }

        Runtime.Instances.Set(this);
        GameObject.DontDestroyOnLoad(GameObject);
        AppleSignInController ??= GetComponent<AppleSignInController>();
        StartAccountKit();
        auth = Runtime.Services.Find<ICloudAuth>() ?? auth;
        database = Runtime.Services.Find<ICloudDatabase>() ?? database;
        data = new DatabaseClient();
    }

    protected override void OnUpdate() => ConsumeFlags();

    /// <summary>
    /// Uploads the current record to the signed-in user's node without waiting for the answer. Nothing is sent
    /// for a guest or a signed-out player, for a record without a user id, while nobody is signed in to the
    /// cloud, or when the record belongs to another user than the one signed in: the node is always the
    /// signed-in user's own.
    /// </summary>
    public void PostData()
    {
        if (Runtime.Services.Settings.GetInt(LOGIN_TYPE) == GuestLogin)
        {
            return;
        }

        if (DataController.Instance is not { HasGameData: true } player)
        {
            return;
        }

        var record = player.GetGameData();
        if (string.IsNullOrEmpty(record.userID) || auth.CurrentUser is not { } user)
        {
            return;
        }

        if (!string.Equals(record.userID, user.UserId, StringComparison.Ordinal))
        {
            Runtime.Services.Log.Warning("The save belongs to another account than the one signed in; it was not uploaded.");
            return;
        }

        var node = new DatabaseClient { ClientID = record.userID, DateTime = record.SaveTime, GameData = record };
        var log = new MainThreadLog(Runtime.Services.Log, Runtime.MainThread);
        database.SetRawJsonAsync(user.UserId, JsonRecord.ToJson(node)).ContinueWith(
            upload => log.Warning("The cloud copy was not updated: " + upload.Exception?.GetBaseException().Message),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted,
            TaskScheduler.Default);
    }

    /// <summary>
    /// Starts the download of the user's node. When it ends the record is kept in <see cref="data"/> (only a node
    /// that parses and passes the record check; anything else leaves <see cref="data"/> as it was) and
    /// <see cref="dataReady"/> is raised.
    /// </summary>
    public void GetData(string userId)
    {
        ArgumentException.ThrowIfNullOrEmpty(userId);
        var log = new MainThreadLog(Runtime.Services.Log, Runtime.MainThread);
        database.GetRawJsonAsync(userId).ContinueWith(
            read =>
            {
                var problem = read.IsCompletedSuccessfully ? null : read.Exception?.GetBaseException().Message ?? "cancelled";
                if (read.IsCompletedSuccessfully && read.Result is { } json)
                {
                    problem = Parse(json, out var node);
                    if (problem is null)
                    {
                        data = node!;
                    }
                }
                else
                {
                    problem ??= "no node";
                }

                if (problem is not null)
                {
                    log.Info(DownloadFailed);
                    log.Warning("The cloud record was not used: " + problem);
                }

                dataReady = true;
            },
            TaskScheduler.Default);
    }

    /// <summary>
    /// Ends a merge: the current record becomes the cloud user's; with <paramref name="writeOver"/> the cloud
    /// record replaces the local one and "data.dat" (which is copied aside first, and kept when the write fails),
    /// else the local record is saved at once under the new user id. Then play goes on.
    /// </summary>
    public void ProgressAfterLogin(bool writeOver)
    {
        if (DataController.Instance is not { HasGameData: true } player)
        {
            return;
        }

        var cloud = data;
        player.SaveUserID(cloud.ClientID);
        if (writeOver && cloud.GameData is { } record)
        {
            record.userID = cloud.ClientID;
            TakeCloudRecord(player, record);
        }
        else
        {
            player.SaveData(true);
        }

        player.PrepareGameData();
    }

    /// <summary>Shows the full-screen loading overlay; a new one replaces one already shown. It survives scene changes.</summary>
    public void SpawnLoadingOverlay()
    {
        DespawnLoadingOverlay();
        if (loadingOverlayTemplate is not null)
        {
            activeLoadingPanel = loadingOverlayTemplate.Instantiate(OverlayParent);
        }
    }

    public void DespawnLoadingOverlay()
    {
        if (activeLoadingPanel is { IsAlive: true } overlay)
        {
            GameObject.Destroy(overlay);
        }

        activeLoadingPanel = null;
    }

    /// <summary>The consumer of the flags, once a frame on the main thread; each flag is cleared before it is acted on.</summary>
    private void ConsumeFlags()
    {
        if (isNoServerData)
        {
            isNoServerData = false;
            FirstSignInOfUser();
        }

        if (pulldata)
        {
            pulldata = false;
            if (auth.CurrentUser is { } user)
            {
                GetData(user.UserId);
                if (DataController.Instance is { HasGameData: true } player)
                {
                    player.SaveUserID(user.UserId);
                }
            }
            else
            {
                dataReady = true;
            }
        }

        if (dataReady)
        {
            dataReady = false;
            Merge();
        }
    }

    /// <summary>The user has no node yet: the local progress becomes theirs, saved and uploaded at once.</summary>
    private void FirstSignInOfUser()
    {
        var player = DataController.Instance;
        Runtime.Services.Settings.SetInt(LOGIN_TYPE, SignedInLogin);
        if (player is not null)
        {
            player.LoadLocalData();
            player.PrepareGameData();
            if (auth.CurrentUser is { } user)
            {
                player.SaveUserID(user.UserId);
                player.SaveData(true);
            }
        }

        DespawnLoadingOverlay();
    }

    private void Merge()
    {
        if (DataController.Instance is not { } player)
        {
            DespawnLoadingOverlay();
            return;
        }

        player.LoadLocalData();
        var cloud = data;
        if (cloud.ClientID == DatabaseClient.NoClient)
        {
            player.PrepareGameData();
            DespawnLoadingOverlay();
            return;
        }

        Runtime.Services.Settings.SetInt(LOGIN_TYPE, SignedInLogin);
        var local = player.GetGameData();
        if (!string.Equals(cloud.ClientID, local.userID, StringComparison.Ordinal))
        {
            switch (cloud.CompareData(local))
            {
                case 1:
                    ProgressAfterLogin(true);
                    break;
                case -1:
                    if (auth.CurrentUser is { } user)
                    {
                        player.SaveUserID(user.UserId);
                        player.SaveData(true);
                    }

                    player.PrepareGameData();
                    break;
                default:
                    AccountAlert.Spawn(accountAlertTemplate, OverlayParent, local, cloud.GameData!);
                    DespawnLoadingOverlay();
                    return;
            }
        }
        else if (new DateTime(local.SaveTime) <= new DateTime(cloud.DateTime))
        {
            ProgressAfterLogin(true);
        }
        else
        {
            player.PrepareGameData();
        }

        DespawnLoadingOverlay();
    }

    private void TakeCloudRecord(DataController player, GameData record)
    {
        var backup = player.dataPath + BackupSuffix;
        try
        {
            if (File.Exists(player.dataPath))
            {
                File.Copy(player.dataPath, backup, overwrite: true);
            }

            player.SaveData(record);

            // Read back as any save is, so the record is completed with what the configuration has added since.
            player.LoadLocalData();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The save file could not be replaced: the local record is read back, so play goes on from what is on disk.
            Runtime.Services.Log.Error("The cloud record could not replace the save: " + ex.Message);
            player.LoadLocalData();
        }
    }

    /// <summary>A node's JSON as a record that may replace the local one; the reason when it may not.</summary>
    private static string? Parse(string json, out DatabaseClient? node)
    {
        node = null;
        try
        {
            node = JsonRecord.FromJson<DatabaseClient>(json);
        }
        catch (JsonRecordException ex)
        {
            return ex.Message;
        }

        if (string.IsNullOrEmpty(node.ClientID) || node.ClientID == DatabaseClient.NoClient)
        {
            return "the node names no user";
        }

        return DownloadedRecordCheck.Problem(node);
    }
}
