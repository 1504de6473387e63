using Tesvalk.Lua.Api;

namespace Tesvalk.Host.Tests.LuaHost;

public sealed class ScriptSurfaceTests
{
    [Fact]
    public void Every_bound_member_takes_and_gives_values_scripts_can_pass_and_use()
    {
        var classify = new LuaApiSurface.Classifier(LuaExportLists.Config);
        var unusable = new List<string>();
        foreach (LuaApiType type in LuaApiSurface.Describe(LuaExportLists.Config))
            foreach (LuaApiMember m in type.Members)
            {
                bool writesOnly = m.Kind is LuaApiMemberKind.Property or LuaApiMemberKind.Field && !m.CanRead;
                if (m.ResultType is { } r && !writesOnly && classify.Name(r, asParameter: false) is null)
                    unusable.Add($"{type.LuaName}.{m.Name} gives {r}");
                if (m.Kind is LuaApiMemberKind.Property or LuaApiMemberKind.Field && m.CanWrite && classify.Name(m.ResultType!, asParameter: true) is null)
                    unusable.Add($"{type.LuaName}.{m.Name} takes {m.ResultType}");
                foreach (LuaApiParameter p in m.Parameters)
                    if (classify.Name(p.Type, asParameter: true) is null)
                        unusable.Add($"{type.LuaName}.{m.Name} takes {p.Name}: {p.Type}");
            }
        Assert.True(unusable.Count == 0, string.Join("\n", unusable.Distinct()));
    }
}
