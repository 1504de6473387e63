using System.Collections;
using System.Text.RegularExpressions;
using Tesvalk.Engine;
using Tesvalk.Engine.Tweens;
using Tesvalk.Engine.UI;
using Tesvalk.Lua;
using Tesvalk.Lua.Api;

/// <summary>The rest of the script surface: engine, package and standard types: what scripts reach of this area.</summary>
public static partial class LuaExportLists
{
    private static Type[] SurfaceTypes =>
    [
        // Values that exported members hand out or take
        typeof(ColorBlock), typeof(RectOffset), typeof(RaycastResult), typeof(Matrix4x4), typeof(Dropdown.OptionData),
        typeof(IntMath.Sphere), typeof(IntMath.Sector), typeof(IntMath.Line), typeof(AnimationClipCurve), typeof(StateBehaviourData),
        typeof(AnimatorTransition), typeof(AnimatorCondition), typeof(AnimatorConditionKind), typeof(ShaderProperty), typeof(ShaderPropertyType), typeof(Scene), typeof(CustomYieldInstruction), typeof(FontFace), typeof(Glyph), typeof(RectInt),
        // Standard types kept safe for scripts: paths inside the game and data folders, matches with a time-out
        typeof(Tesvalk.Host.Standard.ScriptDirectory), typeof(Tesvalk.Host.Standard.ScriptDirectoryInfo),
        typeof(Tesvalk.Host.Standard.ScriptFileSystemInfo), typeof(SearchOption), typeof(Tesvalk.Host.Standard.ScriptRegex),
        // Device services as a phone without the hardware or the permission answers
        typeof(LocationService), typeof(LocationInfo), typeof(LocationServiceStatus), typeof(UserAuthorization),
        typeof(WebCamTexture), typeof(WebCamDevice), typeof(FontStyle),
        // The HTTP client
        typeof(Http.HttpManager), typeof(Http.HttpRequest), typeof(Http.HttpResponse), typeof(Http.HttpMethods),
        typeof(Http.HttpProxy), typeof(Http.HttpRequestStates), typeof(Http.OnRequestFinishedDelegate),
        // Web forms for the engine's web request; scene loading
        typeof(WebForm), typeof(SceneManager),
        // The object pool
        typeof(PoolManager),
        // Regular expression results
        typeof(Match), typeof(Group), typeof(Capture), typeof(GroupCollection), typeof(RegexOptions),
    ];

    private static Type[] SurfaceShapes =>
    [
        typeof(Action<object>),
        typeof(Predicate<int>), typeof(Predicate<object>), typeof(Comparison<int>), typeof(Comparison<object>),
        typeof(MatchEvaluator), typeof(Http.OnRequestFinishedDelegate),
        typeof(TweenGetter<float>), typeof(TweenGetter<int>), typeof(TweenGetter<Vector2>), typeof(TweenGetter<Vector3>),
        typeof(TweenGetter<Vector4>), typeof(TweenGetter<Color>), typeof(TweenGetter<Quaternion>),
        typeof(TweenSetter<float>), typeof(TweenSetter<int>), typeof(TweenSetter<Vector2>), typeof(TweenSetter<Vector3>),
        typeof(TweenSetter<Vector4>), typeof(TweenSetter<Color>), typeof(TweenSetter<Quaternion>),
    ];

    // Engine plumbing the frame loop and the desktop layer set, never scripts.
    private static string[][] HostPlumbing =>
    [
        ["Tesvalk.Engine.UI.Graphic", "localMesh"], ["Tesvalk.Engine.UI.Graphic", "screenMesh"],
        ["Tesvalk.Engine.UI.MeshEffect", "ModifyMesh"], ["Gradient", "ModifyMesh"], ["Gradient", "ModifyVertices"],
        ["Tesvalk.Engine.Input", "Clipboard"], ["Tesvalk.Engine.Microphone", "Backend"], ["Tesvalk.Engine.FullScreenMovie", "Player"],
        ["Tesvalk.Engine.Tweens.TweenRunner", "ExceptionHandler"], ["Tesvalk.Engine.EngineLog", "LogException"],
        ["TerraceManager", "TerraceSdkResponse"], ["Tesvalk.Engine.LocationService", "Source"],
        // Listeners of these kinds are host-side; a script function given to On or Once takes event parameters.
        .. from member in new[] { "On", "Once", "RemoveListener" }
           from listener in new[] { typeof(Action<SceneObject>), typeof(Action<System.Text.Json.Nodes.JsonObject>) }
           from owner in new[] { "IEventEmitter", "EventCenter" }
           select new[] { owner, member, "System.String", listener.FullName! },
    ];

    /// <summary>
    /// The members left unbound: host plumbing, <c>GetEnumerator</c> of collections (scripts walk
    /// them with <c>pairs</c>), and members of standard library types that take or give a value
    /// without a script form (format providers, cancellation tokens, spans, streams): scripts could
    /// only ever call them wrongly.
    /// </summary>
    private static IReadOnlyList<IReadOnlyList<string>> SurfaceExcludedMembers()
    {
        var excluded = new List<IReadOnlyList<string>>(HostPlumbing);
        var config = new LuaExportConfig { ExportedTypes = ExportedTypes, CallableShapes = CallableShapes };
        var classify = new LuaApiSurface.Classifier(config);
        foreach (LuaApiType type in LuaApiSurface.Describe(config))
        {
            if (typeof(IEnumerable).IsAssignableFrom(type.Type)) excluded.Add([type.Type.FullName!, "GetEnumerator"]);
            bool standard = type.Type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true;
            foreach (LuaApiMember m in type.Members)
            {
                if (!standard && !m.Parameters.Any(p => p.Type == typeof(IFormatProvider))) continue;
                bool usable = (m.ResultType is null || classify.Name(m.ResultType, asParameter: false) is not null)
                    && m.Parameters.All(p => classify.Name(p.Type, asParameter: true) is not null);
                if (usable) continue;
                string name = m.Source is System.Reflection.ConstructorInfo ? ".ctor" : m.Source.Name;
                List<string> entry = [type.Type.FullName!, name];
                if (m.Source is System.Reflection.MethodBase mb) entry.AddRange(mb.GetParameters().Select(p => p.ParameterType.FullName ?? p.ParameterType.Name));
                excluded.Add(entry);
            }
        }
        return excluded;
    }
}
