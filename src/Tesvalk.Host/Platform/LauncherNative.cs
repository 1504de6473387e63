/// <summary>The launch parameters, always from the Android side (the call fails where there is none).</summary>
public class LauncherNative : SingletonBase<LauncherNative>
{
    public string NativeParams() => JavaCalls.Text(JavaCalls.Activity, "nativeParams");
}
