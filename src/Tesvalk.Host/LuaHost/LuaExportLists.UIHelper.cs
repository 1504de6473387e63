using Tesvalk.Engine;
using Tesvalk.Engine.UI;

/// <summary>Scene and UI helpers, sprite animation, atlases, particles, cameras and ray casts: what scripts reach of this area.</summary>
public static partial class LuaExportLists
{
    private static Type[] UIHelperTypes =>
    [
        // One-call helpers on scene objects, graphics, textures and rays.
        typeof(Vek.GameObjectExt), typeof(Vek.GraphicExt), typeof(Vek.UIExtent), typeof(Vek.Texture2DExt), typeof(Vek.ImageConversionExt),
        typeof(RaycastExt), typeof(RaycastExt.RayResult), typeof(IUIRaycaster),
        // Components templates and scripts place.
        typeof(ParticleMask), typeof(TrackCamera), typeof(CameraLookAt), typeof(UIIphonexScale), typeof(UIRectLayout),
        typeof(SpriteAnimation), typeof(Components.AtlasAsset), typeof(Gradient), typeof(MeshEffect),
        // Cameras and physics ray casts.
        typeof(Camera), typeof(RenderMode), typeof(Physics), typeof(RaycastHit), typeof(LayerMask),
        typeof(Collider), typeof(BoxCollider), typeof(SphereCollider),
        // Particles for UI effects.
        typeof(ParticleSystem), typeof(ParticleSystemRenderer), typeof(ParticleBurst), typeof(ParticleSimulationSpace),
        typeof(List<ParticleBurst>), typeof(List<Sprite>),
    ];

    private static Type[] UIHelperShapes => [];
}
