using Countertop.Engine.Animation;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Platform;
using Countertop.Game.Data;
using Countertop.Game.Online;

namespace Countertop.Game.Menu;

/// <summary>
/// The settings panel: music and sound switches, the sign-in state with the buttons that fit it, the language
/// list, the rating dialog, a contact mail, the store page of a newer version, and the developer buttons that
/// only allowlisted accounts and devices see.
/// </summary>
public sealed class SettingPanelController : UIView
{
    /// <summary>Where the contact mail goes and the game's store page; settings of the build.</summary>
    public const string SupportMailKey = "support_mail";
    public const string StoreUrlKey = "store_url";
    public const string DefaultSupportMail = "support@countertop.example";
    public const string DefaultStoreUrl = "https://countertop.example/store";

    public LanguagesPanel? languagePanelView;
    public GameObject? settingPanel;
    public GameObject? SignInBtn;
    public GameObject? SignOutBtn;
    public GameObject? SignOutAppleIDBtn;
    public GameObject? newVersionNotification;
    public GameObject? settingNotification;
    public GameObject? btnLanguage;
    public SliderController? musicSlider;
    public SliderController? sfxSlider;
    public RateUsController? rateUsView;
    public AudioClip? popUpClip;
    public StateAnimator? animator;
    public Template? noInternetPanel;
    public Template? saveProcessPanelTemplate;
    public Template? clearDataConfirmTemplate;
    public GameObject? ClearData;
    public GameObject? CheatRuby;
    public Transform? panelParent;
    public bool isIOS;

    public bool IsShown => settingPanel is { ActiveSelf: true };

    /// <summary>The support address (a setting, with the build's default).</summary>
    public static string SupportMail => GameRuntime.Current.Services.Settings.GetString(SupportMailKey, DefaultSupportMail);

    /// <summary>The store page (a setting, with the build's default).</summary>
    public static string StoreUrl => GameRuntime.Current.Services.Settings.GetString(StoreUrlKey, DefaultStoreUrl);

    protected override void OnStart() => settingNotification?.SetActive(DataController.Instance?.CheckVersion() ?? false);

    public override void OnShow()
    {
        if (IsShown)
        {
            return;
        }

        UIController.Instance?.PushUitoStack(this);
        settingPanel?.SetActive(true);
        SettingDisplayButton();
        newVersionNotification?.SetActive(DataController.Instance?.CheckVersion() ?? false);
        animator?.Play("Appear");
        AudioController.Instance?.PlaySfx(popUpClip);
        var audio = AudioController.Instance;
        musicSlider?.SetSlideValue(audio?.Music ?? true ? 1 : 0);
        sfxSlider?.SetSlideValue(audio?.SFX ?? true ? 1 : 0);
        if (ClearData is not null && CheatRuby is not null)
        {
            var allowed = IsDeveloper();
            ClearData.SetActive(allowed);
            CheatRuby.SetActive(allowed);
        }

        Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabPopup);
    }

    public override void OnHide()
    {
        if (!IsShown)
        {
            return;
        }

        UIController.Instance?.PopUiOutStack(this);
        animator?.Play("Disappear");
        var body = settingPanel;
        Runtime.Tweens.Delay(0.2f, () => body?.SetActive(false)).Link(GameObject);
        Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabZoneMap);
    }

    /// <summary>Shows the sign-in or sign-out buttons that fit the stored sign-in state.</summary>
    public void SettingDisplayButton()
    {
        var t = Runtime.Services.Settings.GetInt(DatabaseController.LOGIN_TYPE, 0);
        if (isIOS)
        {
            SignInBtn?.SetActive(t != 3 && t != 1);
            SignOutAppleIDBtn?.SetActive(t == 3);
        }
        else
        {
            SignInBtn?.SetActive(t != 1);
            SignOutAppleIDBtn?.SetActive(false);
        }

        SignOutBtn?.SetActive(t == 1);
    }

    /// <summary>The music switch: stored, and the menu's music stops or starts at once.</summary>
    public void OnMusicSlideValueChanged(float value)
    {
        if (AudioController.Instance is { } audio)
        {
            audio.Music = value > 0.5f;
        }

        musicSlider?.OnValueChanged(value);
    }

    /// <summary>The sound switch: every effect (buttons, kitchen, customers) falls silent while it is off.</summary>
    public void OnSfxSlideValueChanged(float value)
    {
        if (AudioController.Instance is { } audio)
        {
            audio.SFX = value > 0.5f;
        }

        sfxSlider?.OnValueChanged(value);
    }

    public void OnClickMusic() => OnMusicSlideValueChanged((musicSlider?.Value ?? 1f) > 0.5f ? 0f : 1f);

    public void OnClickSfx() => OnSfxSlideValueChanged((sfxSlider?.Value ?? 1f) > 0.5f ? 0f : 1f);

    public void OnLoginClick()
    {
        if (!Online())
        {
            noInternetPanel?.Instantiate(panelParent ?? Transform);
            return;
        }

        DatabaseController.Instance?.LoginWithFaceBook();
        Runtime.Tweens.Delay(0.5f, SettingDisplayButton).Link(GameObject);
    }

    public void OnClickSaveProcess()
    {
        (Online() ? saveProcessPanelTemplate : noInternetPanel)?.Instantiate(panelParent ?? Transform);
    }

    /// <summary>Signs out and reloads the menu as a guest, without writing the save first.</summary>
    public void OnClickLogOut()
    {
        DatabaseController.Instance?.LogOutFacebook();
        SceneController.Instance?.LoadScene(MainMenuController.SceneName, false);
    }

    public void OnClickLanguageBtn() => languagePanelView?.OnShow(panelParent ?? Transform);

    public void OnClickRateUs() => rateUsView?.Spawn(panelParent ?? Transform, true);

    /// <summary>
    /// A mail to the support address. The subject names the game only: the player adds what he wants to share,
    /// so no account or device identifier leaves the game without him seeing it.
    /// </summary>
    public void OnClickContactUs() => Runtime.Services.Shell.OpenUrl(MailLink(SupportMail));

    public void OnClickNewVersion() => Runtime.Services.Shell.OpenUrl(StoreUrl);

    /// <summary>The developer reset asks first; only its confirmation erases the progress.</summary>
    public void OnClickClearAllData()
    {
        if (!IsDeveloper())
        {
            return;
        }

        if (clearDataConfirmTemplate is null)
        {
            return;
        }

        var confirm = clearDataConfirmTemplate.Instantiate(panelParent ?? Transform).GetComponent<ConfirmPanel>();
        confirm?.Bind(() => DataController.Instance?.ResetAllData());
    }

    public void CheatRuby1()
    {
        if (IsDeveloper())
        {
            DataController.Instance?.CheatRuby();
            Runtime.FindObjectOfType<MainMenuController>()?.OnDataChange();
        }
    }

    /// <summary>The feedback mail link: the game's name and the app version in the subject, a starter body.</summary>
    public static string MailLink(string address) =>
        "mailto:" + address + "?subject=" + FeedbackController.SUBJECT + "&body=" + FeedbackController.BODY;

    private bool IsDeveloper()
    {
        var data = DataController.Instance;
        if (data is null)
        {
            return false;
        }

        var user = data.HasGameData ? data.GetGameData().userID : null;
        return data.deviceIdData.CheckDeviceId(user) || data.deviceIdData.CheckDeviceId(Runtime.Services.Device.UniqueId);
    }

    private bool Online() => Runtime.Services.Device.Reachability != NetworkReachability.NotReachable;
}
