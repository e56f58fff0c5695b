using System.Collections;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Data;

namespace Countertop.Game.Online;

/// <summary>
/// The account kit's panel: a chef name and a password, "Sign in" for an existing account and "Create
/// account" for a new one. While the service answers the buttons wait; a refusal is shown in plain words and
/// the player may try again; the close button and the back key cancel the log-in.
/// </summary>
public sealed class AccountSignInPanel : UIView
{
    public static readonly Color ErrorColor = new(196, 52, 40);
    public static readonly Color BusyColor = new(74, 44, 29);

    public UITextField? nameField;
    public UITextField? passwordField;
    public Label? messageLabel;
    public UIButton? signInButton;
    public UIButton? createButton;
    public StateAnimator? animator;

    private AccountKit? kit;
    private bool busy;
    private bool closed;

    public bool IsBusy => busy;

    public void Open(AccountKit owner)
    {
        kit = owner ?? throw new ArgumentNullException(nameof(owner));
        UIController.Instance?.PushUitoStack(this);
        animator?.Play("Appear");
        nameField?.Focus();
        ShowMessage(string.Empty, BusyColor);
    }

    public void OnClickSignIn() => Submit(create: false);

    public void OnClickCreateAccount() => Submit(create: true);

    /// <summary>Tab in the name field moves to the password; Enter in the password signs in.</summary>
    public void OnNameTab() => passwordField?.Focus();

    public void OnPasswordSubmit() => OnClickSignIn();

    public void OnClickClose() => OnHide();

    /// <summary>The close button and the back key: the log-in is cancelled.</summary>
    public override void OnHide()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        UIController.Instance?.PopUiOutStack();
        kit?.Cancel();
    }

    private void Submit(bool create)
    {
        if (busy || closed || kit is null)
        {
            return;
        }

        var name = nameField?.Text.Trim() ?? string.Empty;
        var password = passwordField?.Text ?? string.Empty;
        if (name.Length == 0)
        {
            ShowMessage(SignInTexts.Text("signin_type_name"), ErrorColor);
            nameField?.Focus();
            return;
        }

        if (password.Length == 0)
        {
            ShowMessage(SignInTexts.Text("signin_type_password"), ErrorColor);
            passwordField?.Focus();
            return;
        }

        var accounts = Runtime.Services.Find<IAccountDirectory>();
        if (accounts is null)
        {
            ShowMessage(SignInTexts.ForStatus(CloudStatus.Unreachable), ErrorColor);
            return;
        }

        SetBusy(true);
        ShowMessage(SignInTexts.Text(create ? "signin_creating" : "signin_signing_in"), BusyColor);
        var exchange = create ? accounts.CreateAccountAsync(name, password) : accounts.SignInWithPasswordAsync(name, password);
        StartRoutine(AwaitAnswer(exchange));
    }

    private IEnumerator AwaitAnswer(Task<CloudAuthResult> exchange)
    {
        yield return exchange;
        SetBusy(false);
        if (closed)
        {
            yield break;
        }

        var result = exchange.IsCompletedSuccessfully ? exchange.Result : CloudAuthResult.Failed(CloudStatus.Unreachable);
        if (result is { Status: CloudStatus.Ok, User: { } user })
        {
            closed = true;
            UIController.Instance?.PopUiOutStack();
            kit!.Complete(user.Token);
            yield break;
        }

        ShowMessage(SignInTexts.ForStatus(result.Status), ErrorColor);
        if (result.Status is CloudStatus.WrongCredentials or CloudStatus.InvalidPassword && passwordField is not null)
        {
            passwordField.Text = string.Empty;
            passwordField.Focus();
        }
    }

    private void SetBusy(bool value)
    {
        busy = value;
        if (signInButton is not null)
        {
            signInButton.Interactable = !value;
        }

        if (createButton is not null)
        {
            createButton.Interactable = !value;
        }
    }

    private void ShowMessage(string text, Color color)
    {
        if (messageLabel is not null)
        {
            messageLabel.Text = text;
            messageLabel.Color = color;
        }
    }
}

/// <summary>The sign-in panel's words for each answer of the service.</summary>
public static class SignInTexts
{
    public static string ForStatus(CloudStatus status) => status switch
    {
        CloudStatus.Ok => string.Empty,
        CloudStatus.WrongCredentials => Text("signin_wrong"),
        CloudStatus.NameTaken => Text("signin_taken"),
        CloudStatus.InvalidName => Text("signin_invalid_name"),
        CloudStatus.InvalidPassword => Text("signin_invalid_password"),
        CloudStatus.TooManyAttempts => Text("signin_too_many"),
        CloudStatus.Unreachable => Text("signin_unreachable"),
        _ => Text("signin_refused"),
    };

    /// <summary>A text of the panel in the player's language (the key itself when no game runs).</summary>
    public static string Text(string key) => GameRuntime.CurrentOrNull?.Services.Localization.Get(key) ?? key;
}
