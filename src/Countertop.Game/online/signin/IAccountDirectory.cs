namespace Countertop.Game.Online;

/// <summary>The accounts behind the sign-in panel: signing in with a name and a password, and creating one.</summary>
public interface IAccountDirectory
{
    Task<CloudAuthResult> SignInWithPasswordAsync(string name, string password);

    Task<CloudAuthResult> CreateAccountAsync(string name, string password);
}
