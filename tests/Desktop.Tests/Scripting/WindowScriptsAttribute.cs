using System.Reflection;
using Xunit.Sdk;

namespace Desktop.Tests.Scripting;

/// <summary>
/// One row for every window script, its file name. Rows that play the script are skipped, with the reason, where the
/// scripts are not played (without CI=true, or without a display).
/// </summary>
public sealed class WindowScriptsAttribute : DataAttribute
{
    public WindowScriptsAttribute(bool played)
    {
        if (played) Skip = ScriptPlays.NotPlayedBecause();
    }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => ScriptPlays.Names.Select(n => new object[] { n });
}
