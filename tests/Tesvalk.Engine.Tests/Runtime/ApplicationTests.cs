/*
 * Checks that Application.FolderNameOf turns any product name into one usable folder name.
 */
namespace Tesvalk.Engine.Tests.Runtime;

public class ApplicationTests
{
    /// <summary>
    /// Separators, colons and line breaks become underscores, trailing dots and spaces are dropped,
    /// reserved device names get a leading underscore, and names with nothing left become
    /// "Tesvalk".
    /// </summary>
    [Theory]
    [InlineData("Tile Tide", "Tile Tide")]
    [InlineData("../../.ssh", ".._.._.ssh")]
    [InlineData("/etc", "_etc")]
    [InlineData("C:\\Windows", "C__Windows")]
    [InlineData("..", "Tesvalk")]
    [InlineData("", "Tesvalk")]
    [InlineData(null, "Tesvalk")]
    [InlineData("a\nb", "a_b")]
    [InlineData("Tide . .", "Tide")]
    [InlineData("con", "_con")]
    [InlineData("Nul.save", "_Nul.save")]
    [InlineData("COM1", "_COM1")]
    [InlineData("Console", "Console")]
    public void The_product_name_makes_one_folder_inside_the_user_data_folder(string? name, string folder) =>
        Assert.Equal(folder, Application.FolderNameOf(name));
}
