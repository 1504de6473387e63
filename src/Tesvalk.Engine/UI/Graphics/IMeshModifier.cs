namespace Tesvalk.Engine.UI;

/// <summary>
/// A component that rewrites a graphic's mesh after the graphic built it. Every component on the
/// graphic's object that implements it is called, in component order, each time the mesh is rebuilt.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(UIMeshBuilder mesh);
}
