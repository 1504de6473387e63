using Tesvalk.Engine;
using Tesvalk.Engine.UI;

/// <summary>Ray casts in one call from scripts: a physics ray into the scene, a UI raycaster for a pointer event.</summary>
public static class RaycastExt
{
    /// <summary>What <see cref="Raycast1"/> found: <see cref="hit"/> is filled when <see cref="isOk"/>, all zero otherwise.</summary>
    public struct RayResult
    {
        public RaycastHit hit;
        public bool isOk;
    }

    /// <summary>One physics ray cast, unlimited distance, the default layers. A ray with a zero direction hits nothing.</summary>
    public static RayResult Raycast1(Ray ray)
    {
        var result = new RayResult();
        result.isOk = Physics.Raycast(ray, out result.hit);
        return result;
    }

    /// <summary>Whether <paramref name="graphicRaycaster"/> finds anything under the pointer of <paramref name="data"/>.</summary>
    public static bool Raycast2(IUIRaycaster graphicRaycaster, PointerEventData data)
    {
        ArgumentNullException.ThrowIfNull(graphicRaycaster, nameof(graphicRaycaster));
        ArgumentNullException.ThrowIfNull(data, nameof(data));
        if (graphicRaycaster is EngineObject { IsDestroyed: true })
            throw new ArgumentException("RaycastExt.Raycast2: the raycaster is destroyed", nameof(graphicRaycaster));
        var results = new List<RaycastResult>();
        graphicRaycaster.Raycast(data, results);
        return results.Count > 0;
    }
}
