using System.Globalization;
using Engine.Diagnostics;
using Engine.Events;
using Engine.Tweens;
using Engine.UI;
using Game.Core;
using Engine.Scenes;

namespace Game.Online;

public sealed partial class LoginPanel
{
    private const float TipScale = 0.6f;
    private const float TipGrow = 0.5f;
    private const float TipHold = 0.5f;
    private const float EnterAt = 0.95f;

    /// <summary>The host's error values are empty text or a whole number; anything else is a login code.</summary>
    public static bool IsErrorAnswer(string? code) =>
        string.IsNullOrEmpty(code) || int.TryParse(code, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    public void ShowTips(string text)
    {
        if (m_Tips is null)
        {
            return;
        }

        tipTween?.Kill();
        TimeMgr.Instance?.RemoveTask(HideTips);
        m_Tips.Text = text;
        m_Tips.Transform.LocalScale = System.Numerics.Vector3.Zero;
        m_Tips.SceneObject.SetActive(true);
        tipTween = m_Tips.Transform.ScaleTo(TipScale, TipGrow).OnComplete(OnTipShown);
    }

    private void OnWXLoginBtn(PointerEventData e)
    {
        if (!isAgree)
        {
            ShowTips(ConsentTip);
            return;
        }

        if (newLoginSecretOffered)
        {
            newLoginSecretOffered = false;
            if (!StartNewLoginSecret())
            {
                ShowStatus(NewProfileFailedTip);
                return;
            }

            HideStatus();
        }

        AD_Umeng_Manager.Instance.Event(AD_Umeng_Manager.EventID.Login);
        try
        {
            WeChatBridge.Instance?.LoginWX(OnWXCode);
        }
        catch (Exception ex)
        {
            Log.Info(ex.Message);
        }
    }

    private void OnWXCode(string code)
    {
        if (IsErrorAnswer(code))
        {
            SetLoginButtonsVisible(true);
            if (LoginSecretLost())
            {
                // Like a lost device id: say so, and let the next tap start a new login secret.
                ShowStatus(LoginSecretLostTip);
                newLoginSecretOffered = true;
            }
            else
            {
                ShowTips(LoginFailedTip);
            }

            return;
        }

        HideStatus();
        SetLoginButtonsVisible(false);
        GlobalGameData.PlayerCode = code;
        LoadMgr.Instance?.Login(OnLoginDone);
        SceneMgr.Instance?.LoadSceneAsync(MainSceneName, false);
    }

    private void OnGuestLoginBtn(PointerEventData e)
    {
        if (!isAgree)
        {
            ShowTips(ConsentTip);
            return;
        }

        if (newServerDataOffered)
        {
            newServerDataOffered = false;
            StartServerDataAnew();
            return;
        }

        if (newProfileOffered)
        {
            newProfileOffered = false;
            var id = StartNewProfile();
            if (string.IsNullOrEmpty(id))
            {
                ShowStatus(NewProfileFailedTip);
                return;
            }

            GuestLogin(id);
            return;
        }

        GuestLogin(DeviceIdSource() ?? "");
    }

    private void GuestLogin(string deviceId)
    {
        if (string.IsNullOrEmpty(deviceId))
        {
            // No copy of the id reads: say so, and let the next tap start a new profile.
            SetLoginButtonsVisible(true);
            ShowStatus(DeviceIdLostTip);
            newProfileOffered = true;
            return;
        }

        HideStatus();

        SetLoginButtonsVisible(false);
        GlobalGameData.PlayerCode = deviceId;
        SceneMgr.Instance?.LoadSceneAsync(MainSceneName, false);
        LoadMgr.Instance?.LoginGuest(OnLoginDone);
    }

    // The damaged store goes aside; the version check then finds a server with a new one and shows the login.
    private void StartServerDataAnew()
    {
        if (LocalServer.SetAsideDamagedStore() is null)
        {
            ShowStatus(NewServerDataFailedTip);
            return;
        }

        HideStatus();
        SetLoginGroupVisible(false);
        if (TimeMgr.Instance?.RemoveTask(RetryVersion) == true)
        {
            RetryVersion();
        }
    }

    // A started login that stopped: the buttons come back for a new attempt; the held scene load stays.
    private void OnLoginFailed()
    {
        SetLoginButtonsVisible(true);
        switch (LoadMgr.Instance?.Failure)
        {
            case LoginFailure.SavesUnsent:
                ShowStatus(SavesUnsentTip);
                LoadMgr.Instance!.PlayOnUnsent = true;
                break;
            case LoginFailure.ProfileUnreadable:
                ShowStatus(ProfileUnreadableTip);
                newProfileOffered = true;
                break;
            case LoginFailure.ServerFault:
                // A tip would be gone in a second, leaving the buttons as if nothing had been tried.
                ShowStatus(ServerFaultTip);
                break;
            default:
                ShowTips(RetryTip);
                break;
        }
    }

    /// <summary>A message that stays under the title until the next attempt, for a problem a tip would only flash.</summary>
    private void ShowStatus(string text)
    {
        TimeMgr.Instance?.RemoveTask(HideStartTip);
        statusShown = true;
        if (m_Tip?.GetComponent<TextLabel>() is { } label)
        {
            label.Text = text;
            m_Tip.SetActive(true);
        }

        Log.Info(text);
    }

    private void HideStatus()
    {
        statusShown = false;
        m_Tip?.SetActive(false);
    }

    private void OnLoginDone()
    {
        loginDone = true;
        if (loadProgress >= EnterAt)
        {
            SceneMgr.Instance?.ComeInScene();
        }
    }

    private void OnLoadProgress(int percent)
    {
        loadProgress = percent / 100f;
        if (m_ProgressBar is not null)
        {
            m_ProgressBar.FillAmount = loadProgress;
        }

        if (loginDone && loadProgress >= EnterAt)
        {
            SceneMgr.Instance?.ComeInScene();
        }
    }

    private void SetLoginButtonsVisible(bool visible)
    {
        m_LoginBtn?.SceneObject.SetActive(visible);
        m_LoginGuestBtn?.SceneObject.SetActive(visible);
        ConsentRow?.SetActive(visible);
        BarRow?.SetActive(!visible);
    }

    private void SetLoginGroupVisible(bool visible) => m_Login?.SetActive(visible);

    private void OnTipShown() => TimeMgr.Instance?.AddTask(TipHold, false, HideTips, false);

    private void HideTips() => m_Tips?.SceneObject.SetActive(false);

    private void HideStartTip() => m_Tip?.SetActive(false);
}
