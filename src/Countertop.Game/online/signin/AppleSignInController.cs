/*
 * Takes an Apple sign-in from the request to a cloud user. The full and the quick log-in each make
 * a fresh nonce, ask the Apple manager with its hash, and hand the credential and the raw nonce to
 * PerformFirebaseAuthentication, whose answer is posted back to HandleSignInWithUser. OnStart has
 * to run first, because it creates the manager; while there is none, both log-ins end in Fail.
 * OnUpdate must keep running, since the manager delivers its callbacks from there. The caller's
 * completion runs only after a successful cloud sign-in.
 */
using System.Security.Cryptography;
using System.Text;
using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Online;

/// <summary>
/// Signs the player in with an Apple ID and then signs in to the authentication service with that credential,
/// protected by a one-time nonce: the Apple service signs the nonce's SHA-256, the authentication service gets
/// the raw nonce and checks that they match. Every failure removes the overlay and plays on with the local save.
/// </summary>
public sealed class AppleSignInController : Component
{
    public const string AppleUserIdKey = "AppleUserId";
    public const string Unsupported = "Sign in with Apple is not available on this device.";

    /// <summary>The nonce alphabet: character k stands for byte value k (no capital W).</summary>
    public const string NonceCharacters = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";

    /// <summary>
    /// Filled in OnStart; while it is null, PerformFirebaseAuthentication looks the service up
    /// again at sign-in time.
    /// </summary>
    public ICloudAuth? auth;

    /// <summary>
    /// Null until OnStart has run, and afterwards too when no supported service is installed; both
    /// log-ins read null as unsupported.
    /// </summary>
    private IAppleAuthManager? _appleAuthManager;

    protected override void OnStart()
    {
        auth = Runtime.Services.Find<ICloudAuth>();
        if (Runtime.Services.Find<IAppleSignInService>() is { IsCurrentPlatformSupported: true } apple)
        {
            _appleAuthManager = apple.CreateManager();
        }

        // The object outlives a scene change, so a log-in still pending keeps getting its
        // callbacks through OnUpdate.
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnUpdate() => _appleAuthManager?.Update();

    public void PerformLoginWithAppleIdAndFirebase(Action<CloudUser> completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        var rawNonce = GenerateRandomString(32);
        var hashedNonce = GenerateSHA256NonceFromRawNonce(rawNonce);
        if (_appleAuthManager is null)
        {
            Runtime.Services.Log.Warning(Unsupported);
            Fail();
            return;
        }

        // The callback captures rawNonce, so the cloud receives the very nonce whose hash goes to
        // Apple here; overlapping calls each keep their own pair.
        _appleAuthManager.LoginWithAppleId(
            hashedNonce,
            credential =>
            {
                if (credential is AppleIdCredential apple)
                {
                    // Stored before the cloud has answered, so the identifier stays in the
                    // settings even when the cloud sign-in then fails.
                    Runtime.Services.Settings.SetString(AppleUserIdKey, apple.User);
                    PerformFirebaseAuthentication(apple, rawNonce, completion);
                }
                else
                {
                    Fail();
                }
            },
            _ => Fail());
    }

    /// <summary>
    /// Follows the same path as the full log-in, but leaves AppleUserIdKey untouched and logs the
    /// error before failing.
    /// </summary>
    public void AttemptQuickLogin(Action<CloudUser> completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        var rawNonce = GenerateRandomString(32);
        var hashedNonce = GenerateSHA256NonceFromRawNonce(rawNonce);
        if (_appleAuthManager is null)
        {
            Runtime.Services.Log.Warning(Unsupported);
            Fail();
            return;
        }

        _appleAuthManager.QuickLogin(
            hashedNonce,
            credential =>
            {
                if (credential is AppleIdCredential apple)
                {
                    PerformFirebaseAuthentication(apple, rawNonce, completion);
                }
                else
                {
                    Fail();
                }
            },
            error =>
            {
                Runtime.Services.Log.Warning("Quick Login Failed " + error.Code + " " + error.Message);
                Fail();
            });
    }

    public void PerformFirebaseAuthentication(AppleIdCredential appleIdCredential, string rawNonce, Action<CloudUser> completion)
    {
        ArgumentNullException.ThrowIfNull(appleIdCredential);
        // Shown before the cloud call to cover the wait. Within this class only Fail takes it
        // down, so on success that is left to the completion.
        DatabaseController.Instance?.SpawnLoadingOverlay();
        var identityToken = Encoding.UTF8.GetString(appleIdCredential.IdentityToken);
        var authorizationCode = Encoding.UTF8.GetString(appleIdCredential.AuthorizationCode);
        var credential = CloudCredential.ForApple(identityToken, rawNonce, authorizationCode);
        var service = auth ?? Runtime.Services.Find<ICloudAuth>();
        if (service is null)
        {
            Fail();
            return;
        }

        // Taken before the call, because the continuation runs on a pool thread; Post brings the
        // handling back to the main thread. The continuation has no filter, so cancelled and
        // faulted tasks reach HandleSignInWithUser as well.
        var mainThread = Runtime.MainThread;
        service.SignInWithCredentialAsync(credential).ContinueWith(
            task => mainThread.Post(() => HandleSignInWithUser(task, completion)),
            TaskScheduler.Default);
    }

    /// <summary>Runs on the main thread when the authentication service has answered.</summary>
    public void HandleSignInWithUser(Task<CloudUser> task, Action<CloudUser> completion)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(completion);
        // Cancellation and fault are ruled out before task.Result is read, which would throw for
        // either.
        if (task.IsCanceled)
        {
            Runtime.Services.Log.Warning("Apple sign-in to the cloud was cancelled.");
            Fail();
            return;
        }

        if (task.IsFaulted)
        {
            Runtime.Services.Log.Warning("Apple sign-in to the cloud failed: " + task.Exception?.GetBaseException().Message);
            Fail();
            return;
        }

        completion(task.Result);
    }

    /// <summary>A nonce of <paramref name="length"/> characters from the cryptographic random source.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The length is 0 or less.</exception>
    public static string GenerateRandomString(int length)
    {
        if (length <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(length), "Expected nonce to have positive length");
        }

        var result = new StringBuilder(length);
        Span<byte> bytes = stackalloc byte[16];
        // Each round draws 16 bytes and keeps those below 64, the alphabet's length: byte 10 gives
        // 'A', byte 200 is dropped. Dropping instead of wrapping keeps the characters equally
        // likely even if the alphabet's length changes. About a quarter of the bytes pass, so 32
        // characters take around 8 rounds.
        while (result.Length < length)
        {
            RandomNumberGenerator.Fill(bytes);
            foreach (var b in bytes)
            {
                // The last round may hold more usable bytes than are needed; stopping here keeps
                // the result at exactly the requested length.
                if (result.Length == length)
                {
                    break;
                }

                if (b < NonceCharacters.Length)
                {
                    result.Append(NonceCharacters[b]);
                }
            }
        }

        return result.ToString();
    }

    /// <summary>SHA-256 of the nonce's UTF-8 bytes as 64 lowercase hexadecimal digits.</summary>
    public static string GenerateSHA256NonceFromRawNonce(string rawNonce)
    {
        ArgumentNullException.ThrowIfNull(rawNonce);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));
    }

    /// <summary>
    /// Also reached before this class has shown an overlay, for example when there is no manager.
    /// Either controller may be missing, and then its step is skipped.
    /// </summary>
    private static void Fail()
    {
        DatabaseController.Instance?.DespawnLoadingOverlay();
        DataController.Instance?.LoadData();
    }
}
