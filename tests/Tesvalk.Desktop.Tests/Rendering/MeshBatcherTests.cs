/*
 * Checks that IsQuadList accepts indices in groups of six shaped 0, 1, 2, 2, 3, 0, each group four
 * vertices further on, and refuses other lists.
 */
using Tesvalk.Desktop.Rendering;

namespace Tesvalk.Desktop.Tests.Rendering;

public class MeshBatcherTests
{
    [Theory]
    [InlineData(new[] { 0, 1, 2, 2, 3, 0 }, true)]
    [InlineData(new[] { 0, 1, 2, 2, 3, 0, 4, 5, 6, 6, 7, 4 }, true)]
    [InlineData(new[] { 0, 1, 2 }, false)]
    [InlineData(new[] { 0, 1, 2, 0, 2, 3 }, false)]   // a fan, not the quad pattern
    [InlineData(new[] { 0, 1, 2, 2, 3, 0, 4, 5, 6 }, false)]
    public void Only_meshes_made_of_whole_quads_go_as_quads(int[] indices, bool quads) =>
        Assert.Equal(quads, MeshBatcher.IsQuadList(indices));
}
