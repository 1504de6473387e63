using System.Text.RegularExpressions;
using Tesvalk.Engine;
using Tesvalk.Engine.Tweens;
using Tesvalk.Lua;

/// <summary>
/// What scripts may see of the host: the exported types (reached as <c>CS.&lt;full name&gt;</c>), the
/// delegate shapes a Lua function may be converted to, and members the binding must leave out.
/// Every type that scripts call into is listed here as it is written; a type missing from this list
/// simply does not exist for scripts.
/// </summary>
public static partial class LuaExportLists
{
    /// <summary>Types reachable from scripts, host types first, then engine, tweening and standard library types.</summary>
    public static IReadOnlyList<Type> ExportedTypes { get; } =
    [
        // Lua host and resources
        typeof(LuaComponent), typeof(CSLuaEnvComponent), typeof(GameObjectLuaCompExt), typeof(ILuaComponent),
        typeof(ResManager), typeof(ResType),
        // Archives and integrity
        typeof(ZipUtility), typeof(ZipUtility.ZipLuaCallback), typeof(ZipUtility.UnzipLuaCallback), typeof(Crypto), typeof(Common),
        // Diagnostics
        typeof(Vek.Log),
        // Events shared by scripts and host code
        typeof(EventCenter), typeof(IEventEmitter), typeof(EventParams),
        // Fixed-point math
        typeof(IntMath), typeof(VInt), typeof(VInt2), typeof(VInt3), typeof(VFactor),

        // Engine values
        typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion), typeof(Color), typeof(Color32),
        typeof(Rect), typeof(Ray), typeof(Ray2D), typeof(Bounds), typeof(Keyframe), typeof(AnimationCurve), typeof(GameMath),
        // Engine scene
        typeof(EngineObject), typeof(SceneObject), typeof(Component), typeof(Behaviour), typeof(ScriptBehaviour),
        typeof(Transform), typeof(RectTransform), typeof(Space),
        // Engine drawing and animation assets
        typeof(Material), typeof(Shader), typeof(Texture), typeof(Texture2D), typeof(RenderTexture), typeof(Sprite),
        typeof(TextureWrapMode), typeof(FilterMode), typeof(Font), typeof(AnimationClip), typeof(AnimatorController),
        typeof(LegacyAnimation), typeof(AnimationState), typeof(WrapMode), typeof(AnimationCullingType),
        // Full-screen movies
        typeof(FullScreenMovie), typeof(MovieControlMode), typeof(MovieScalingMode),
        // Engine UI: what a screen script needs to read its controls and hear their clicks
        typeof(Tesvalk.Engine.UI.UIComponent), typeof(Tesvalk.Engine.UI.Canvas), typeof(Tesvalk.Engine.UI.Graphic),
        typeof(Tesvalk.Engine.UI.Image), typeof(Tesvalk.Engine.UI.RawImage), typeof(Tesvalk.Engine.UI.Text),
        typeof(Tesvalk.Engine.UI.Selectable), typeof(Tesvalk.Engine.UI.Button), typeof(Tesvalk.Engine.UI.UIEvent),
        typeof(Tesvalk.Engine.UI.GraphicTweens), typeof(Tesvalk.Engine.UI.CanvasScaler), typeof(Tesvalk.Engine.UI.Toggle),
        typeof(Tesvalk.Engine.UI.ToggleGroup), typeof(Tesvalk.Engine.UI.Slider), typeof(Tesvalk.Engine.UI.Scrollbar),
        typeof(Tesvalk.Engine.UI.ScrollView), typeof(Tesvalk.Engine.UI.InputField), typeof(Tesvalk.Engine.UI.Dropdown),
        typeof(Tesvalk.Engine.UI.GridLayoutGroup), typeof(Tesvalk.Engine.UI.TextAnchor),
        // Input, device, application and time
        typeof(Input), typeof(Touch), typeof(TouchPhase), typeof(KeyCode), typeof(TextEditor),
        typeof(Screen), typeof(ScreenOrientation), typeof(SleepTimeout), typeof(SystemInfo), typeof(RuntimePlatform),
        typeof(Application), typeof(Time), typeof(EngineLog), typeof(LogType),
        // Routines and waits
        typeof(YieldInstruction), typeof(WaitForSeconds), typeof(WaitForSecondsRealtime), typeof(WaitForEndOfFrame),
        typeof(AsyncOperation), typeof(Routine),
        // Assets
        typeof(Resources), typeof(TextAsset), typeof(AudioClip),
        // Web
        typeof(WebRequest),
        // The zip library's entry record, which the zip hooks receive
        typeof(ICSharpCode.SharpZipLib.Zip.ZipEntry),
        // Tweening
        typeof(TweenFactory), typeof(TweenRunner), typeof(Tween), typeof(Tweener), typeof(Sequence), typeof(TweenSettings), typeof(Ease), typeof(LoopType),

        // Standard library
        // (directory operations, directory and file-system information and regular expressions are
        // the guarded stand-ins of the surface file, under the same names)
        typeof(object), typeof(Convert), typeof(DateTime), typeof(TimeSpan), typeof(GC),
        typeof(MemoryStream), typeof(Uri), typeof(List<int>),
        typeof(Action), typeof(Action<string>), typeof(Action<byte[]>),

        // Each area's own types, in the partial file of its name.
        .. ScrollListTypes, .. AudioTypes, .. GuideTypes, .. UIHelperTypes, .. PlatformTypes,
        .. ConsoleTypes, .. DeveloperTypes, .. SurfaceTypes, .. RenderTypes, .. TweensTypes, .. EditBoxTypes,
    ];

    /// <summary>Delegate shapes a Lua function converts to: the standard ones and the host's own.</summary>
    public static IReadOnlyList<Type> CallableShapes { get; } =
    [
        .. LuaExportConfig.StandardShapes,
        typeof(LuaComponent.LuaCallbackDelegate),
        typeof(LuaComponent.LuaCallbackBoolDelegate),
        typeof(CSLuaBridge.NewLuaComponentDelegate),
        typeof(CSLuaBridge.GetComponentNameDelegate),
        typeof(CSLuaBridge.Bool_LuaTableStringDelegate),
        typeof(Action<Vector2>),
        typeof(Action<WebRequest>),
        typeof(Func<float>),
        typeof(Nolq.NotificationManager.MsgCallback),
        typeof(ZipUtility.ZipLuaCallback.BOOL_ZipEntryDelegate),
        typeof(ZipUtility.UnzipLuaCallback.BOOL_ZipEntryDelegate),
        typeof(Action<ICSharpCode.SharpZipLib.Zip.ZipEntry>),
        // The first listener shape of the event emitter, the one a Lua function given to On or Once takes.
        typeof(Action<EventParams>),

        .. ScrollListShapes, .. AudioShapes, .. GuideShapes, .. UIHelperShapes, .. PlatformShapes,
        .. ConsoleShapes, .. DeveloperShapes, .. SurfaceShapes, .. RenderShapes, .. TweensShapes, .. EditBoxShapes,
    ];

    /// <summary>
    /// Members to leave unbound: [type full name, member, parameter type full names...]. The members
    /// that exist only on other platforms or in an editor do not exist in this engine; what is left
    /// out is host plumbing and standard members without a script form (see the surface file).
    /// </summary>
    public static IReadOnlyList<IReadOnlyList<string>> ExcludedMembers { get; } = SurfaceExcludedMembers();

    /// <summary>The lists as the binding layer takes them.</summary>
    public static LuaExportConfig Config { get; } = new()
    {
        ExportedTypes = ExportedTypes,
        CallableShapes = CallableShapes,
        ExcludedMembers = ExcludedMembers,
    };
}
