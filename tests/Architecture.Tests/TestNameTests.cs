using System.Text.RegularExpressions;

namespace Architecture.Tests;

/// <summary>Every test is named for its behaviour as one sentence in the code's own case, so the test lists read alike.</summary>
public partial class TestNameTests
{
    public static TheoryData<string> TestProjects() => new(NamespaceFolders.Rules.Select(r => r.Folder).Where(f => f.StartsWith("tests/", StringComparison.Ordinal)));

    [Theory]
    [MemberData(nameof(TestProjects))]
    public void EveryTestMethodIsNamedAsOneSentenceWithoutUnderscores(string folder)
    {
        var offenders = new List<string>();
        var root = Path.Combine(NamespaceRuleTests.Root(), folder);
        foreach (var path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, path).Replace('\\', '/');
            if (relative.Split('/')[0] is "obj" or "bin")
                continue;
            foreach (Match m in SnakeCaseTest().Matches(File.ReadAllText(path)))
                offenders.Add($"{folder}/{relative}: {m.Groups[1].Value}");
        }

        Assert.True(offenders.Count == 0, "tests named with underscores (name them as one sentence, e.g. BackKeyClosesTopPopupOnly):\n" + string.Join("\n", offenders));
    }

    [Fact]
    public void TheScanSeesATestNamedWithUnderscores() =>
        Assert.Matches(SnakeCaseTest(), "    [Fact]\n    public void A_close" + "_answers_once()");

    // A test attribute, then the method: any underscore in its name.
    [GeneratedRegex(@"\[(?:Fact|Theory)[^\]]*\][^{;]*?\bpublic (?:async Task|void) ([A-Za-z0-9]*_[A-Za-z0-9_]*)\(", RegexOptions.Singleline)]
    private static partial Regex SnakeCaseTest();
}
