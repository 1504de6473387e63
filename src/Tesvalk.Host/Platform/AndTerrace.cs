/// <summary>
/// The Android flavour of the bridge: every operation is one static Java call on the activity class or
/// the engine interface class (on the desktop, the phone simulator answers). Calls return at once;
/// what takes time answers later through <see cref="Response"/>. A missing class or method, arguments
/// of the wrong Java types or a throwing method fail the call with the Java exception's text.
/// </summary>
public class AndTerrace : BaseTerrace
{
    /// <summary>
    /// Adds nothing to the base, which writes one debug line; TerraceManager.CurTerrace calls it
    /// right after making the bridge.
    /// </summary>
    public override void Init() => base.Init();

    /// <summary>
    /// BaseTerrace declares none of the operations from here down, so C# code holding CurTerrace
    /// must cast to reach them. IosTerrace repeats this signature by hand; a change here needs the
    /// same change there.
    /// </summary>
    public bool IsWcInstall() => JavaCalls.Bool(JavaCalls.Activity, "isWcInstall");

    /// <summary>
    /// Returns no result. Response.OnAuthorizeWc passes its message to the callback registered as
    /// "OnAuthorizeWc"; with none registered, InvokeCallback only logs a warning, so register
    /// before calling.
    /// </summary>
    public void AuthorizeWc() => JavaCalls.Void(JavaCalls.Activity, "authorizeWc");

    public void AuthorizeFlashPhone() => JavaCalls.Void(JavaCalls.Activity, "authorizeFlashPhone");

    /// <summary>
    /// A null jsonString still reaches Java as one null argument: its type is string, so the params
    /// array holds one element instead of being null itself.
    /// </summary>
    public void PlayVideoAd(string? jsonString) => JavaCalls.Void(JavaCalls.Activity, "playVideoAd", jsonString);

    /// <summary>
    /// Goes to the Interface class, as CloseFeedAd does, while SetFeedAdVisible and the banner
    /// calls go to Activity. Position and size travel as text, unparsed and unchecked here.
    /// </summary>
    public void RenderFeedAd(string? spotId, string? positionX, string? positionY, string? viewWidth, string? viewHeight) => JavaCalls.Void(JavaCalls.Interface, "renderFeedAd", spotId, positionX, positionY, viewWidth, viewHeight);

    public void CloseFeedAd() => JavaCalls.Void(JavaCalls.Interface, "closeFeedAd");

    public void SetFeedAdVisible(bool visible) => JavaCalls.Void(JavaCalls.Activity, "setFeedAdVisible", visible);

    public void LoadBannerAd(string? spotId, string? positionX, string? positionY, string? viewWidth, string? viewHeight) => JavaCalls.Void(JavaCalls.Activity, "loadBannerAd", spotId, positionX, positionY, viewWidth, viewHeight);

    public void CloseBannerAd() => JavaCalls.Void(JavaCalls.Activity, "closeBannerAd");

    public void SetBannerAdVisible(bool visible) => JavaCalls.Void(JavaCalls.Activity, "setBannerAdVisible", visible);

    public void SetNativeCopyStr(string? copyStr) => JavaCalls.Void(JavaCalls.Activity, "setNativeCopyStr", copyStr);

    /// <summary>
    /// JavaCalls.Text turns a Java null into the empty text, so a caller cannot tell the two apart.
    /// </summary>
    public string GetNativeCopyStr() => JavaCalls.Text(JavaCalls.Activity, "getNativeCopyStr");

    public void NativeDeviceVibrate() => JavaCalls.Void(JavaCalls.Activity, "nativeDeviceVibrate");

    public void OpenNativeUrl(string? url) => JavaCalls.Void(JavaCalls.Activity, "openNativeUrl", url);

    /// <summary>
    /// LauncherNative.NativeParams makes this same Java call whatever the flavour, so a renamed
    /// Java method must be changed in both.
    /// </summary>
    public string NativeParams() => JavaCalls.Text(JavaCalls.Activity, "nativeParams");

    public bool IsUserNotificationEnable() => JavaCalls.Bool(JavaCalls.Activity, "isUserNotificationEnable");

    public void GoToAppSystemSetting() => JavaCalls.Void(JavaCalls.Activity, "goToAppSystemSetting");

    public void WcShare(string? jsonString) => JavaCalls.Void(JavaCalls.Activity, "wcShare", jsonString);

    /// <summary>
    /// The id is passed as a boxed int, not as text like the ad positions.
    /// </summary>
    public void SetGameUserId(int userId) => JavaCalls.Void(JavaCalls.Activity, "setGameUserId", userId);

    public void NativeShare(string? jsonString) => JavaCalls.Void(JavaCalls.Activity, "nativeShare", jsonString);

    public void SetBLogCustom(string? level, string? errorInfo) => JavaCalls.Void(JavaCalls.Activity, "setBLogCustom", level, errorInfo);

    public void SetBLogUserKV(string? key, string? value) => JavaCalls.Void(JavaCalls.Activity, "setBLogUserKV", key, value);

    public string DotLaunchData() => JavaCalls.Text(JavaCalls.Activity, "dotLaunchData");

    public string DotInstallData() => JavaCalls.Text(JavaCalls.Activity, "dotInstallData");

    public string DotPoiData() => JavaCalls.Text(JavaCalls.Activity, "dotPoiData");

    public string DotContactData() => JavaCalls.Text(JavaCalls.Activity, "dotContactData");

    /// <summary>
    /// Asks the Interface class, unlike the four Dot reads above; ClearPushInfoData uses that class
    /// too.
    /// </summary>
    public string DotPushInfoData() => JavaCalls.Text(JavaCalls.Interface, "dotPushInfoData");

    public void ClearPushInfoData() => JavaCalls.Void(JavaCalls.Interface, "clearPushInfoData");

    /// <summary>
    /// IosTerrace has no counterpart, so a caller must know it holds the Android flavour.
    /// </summary>
    public void SetAndroidGuestType(bool isGuset) => JavaCalls.Void(JavaCalls.Activity, "setAndroidGuestType", isGuset);

}
