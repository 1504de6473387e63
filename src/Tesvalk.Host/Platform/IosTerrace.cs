/// <summary>
/// The iOS flavour of the bridge: the operations of the Android flavour (without the guest type, with
/// the device token) answering at once with neutral results: false, the empty text or nothing. It
/// calls nothing and no native answer follows from it.
/// </summary>
public class IosTerrace : BaseTerrace
{
    public override void Init() => base.Init();

    public bool IsWcInstall() => false;

    public void AuthorizeWc() { }

    public void AuthorizeFlashPhone() { }

    public void PlayVideoAd(string? jsonString) { }

    public void RenderFeedAd(string? spotId, string? positionX, string? positionY, string? viewWidth, string? viewHeight) { }

    public void CloseFeedAd() { }

    public void SetFeedAdVisible(bool visible) { }

    public void LoadBannerAd(string? spotId, string? positionX, string? positionY, string? viewWidth, string? viewHeight) { }

    public void CloseBannerAd() { }

    public void SetBannerAdVisible(bool visible) { }

    public void SetNativeCopyStr(string? copyStr) { }

    public string GetNativeCopyStr() => "";

    public void NativeDeviceVibrate() { }

    public void OpenNativeUrl(string? url) { }

    public string NativeParams() => "";

    public bool IsUserNotificationEnable() => false;

    public void GoToAppSystemSetting() { }

    public void WcShare(string? jsonString) { }

    public void SetGameUserId(int userId) { }

    public void NativeShare(string? jsonString) { }

    public string GetIosDeviceToken() => "";

    public void SetBLogCustom(string? level, string? errorInfo) { }

    public void SetBLogUserKV(string? key, string? value) { }

    public string DotLaunchData() => "";

    public string DotInstallData() => "";

    public string DotPoiData() => "";

    public string DotContactData() => "";

    public string DotPushInfoData() => "";

    public void ClearPushInfoData() { }

}
