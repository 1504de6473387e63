/*
 * Loads the sample game's UI templates from a Lua chunk run with --eval and checks that they come
 * up complete and without warnings.
 */
using Tesvalk.Desktop.Tests.Window;

namespace Tesvalk.Desktop.Tests;

public sealed class SampleTemplatesTests : IDisposable
{
    private readonly DirectoryInfo _work = Directory.CreateTempSubdirectory("tesvalk-templates-");

    public void Dispose() => _work.Delete(recursive: true);

    [Fact]
    public void The_samples_button_label_and_panel_templates_load_with_every_asset_they_name()
    {
        string check = Path.Combine(_work.FullName, "check.lua");
        // Lua's print puts a tab between its values, so a line reads as the template's name, a tab
        // and the number of direct children.
        File.WriteAllText(check, """
            for _, n in ipairs({ "Button", "Label", "Panel" }) do
              local o = CS.ResManager.GetInstance():LoadUI("Prefabs/UI/" .. n)
              print(n, o.transform.childCount)
            end
            """);

        var (code, output, error) = GameFolder.Tesvalk("run", "--game", WindowRun.SampleGame, "--data", Path.Combine(_work.FullName, "data"), "--frames", "0", "--strict", "--eval", check);

        Assert.True(code == 0, error + output);
        // The counts are those of the sample's templates and change with them. Label is loaded
        // too, but its count isn't checked.
        Assert.Contains("Button\t6\n", output.Replace("\r\n", "\n"));
        Assert.Contains("Panel\t2\n", output.Replace("\r\n", "\n"));
        // The --strict exit code and this check together catch an asset that fails to load but
        // doesn't stop the chunk.
        Assert.DoesNotContain("[Warning]", output);
    }
}
