namespace App.Tests.shell;

/// <summary>
/// Each game folder (games/&lt;kind&gt;/&lt;game&gt;/ with its subfolders) keeps to itself: what two games share lives in
/// the shell's kit, the services or the engine, so a game can be changed, moved or removed without breaking another.
/// The grid puzzles' common folder is shared among the puzzles only.
/// </summary>
public class LayoutTests
{
    const string SharedOwner = "";
    const string GridCommon = "puzzles/grid_common";

    sealed record SourceFile(string path, string owner, string code, string? ns, string[] usings);

    static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Vantor.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("no Vantor.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// "kind/game" for a file in a game folder, the folder's own name for a folder straight under games/ (the
    /// template), the shared owner for everything else.
    /// </summary>
    static string OwnerOf(string relative)
    {
        var parts = relative.Replace('\\', '/').Split('/');
        if (parts.Length < 5 || parts[0] != "src" || parts[1] != "App" || parts[2] != "games") return SharedOwner;
        return parts.Length >= 6 ? parts[3] + "/" + parts[4] : parts[3];
    }

    static bool MayUse(string user, string owner) =>
        owner == SharedOwner || owner == user || (owner == GridCommon && user.StartsWith("puzzles/", StringComparison.Ordinal));

    static List<SourceFile> ReadSources(string root)
    {
        var files = new List<SourceFile>();
        foreach (var project in new[] { "src/App", "src/Engine", "src/Platform" })
        {
            foreach (var path in Directory.EnumerateFiles(Path.Combine(root, project), "*.cs", SearchOption.AllDirectories))
            {
                var rel = Path.GetRelativePath(root, path).Replace('\\', '/');
                if (rel.Contains("/obj/") || rel.Contains("/bin/")) continue;
                var code = CSharpSource.StripCommentsAndStrings(File.ReadAllText(path));
                files.Add(new SourceFile(rel, OwnerOf(rel), code, CSharpSource.NamespaceOf(code), CSharpSource.Usings(code).ToArray()));
            }
        }
        return files;
    }

    /// <summary>The namespaces a file sees without qualifying: its own and those enclosing it, its usings and the global ones.</summary>
    static HashSet<string> VisibleNamespaces(SourceFile file, IEnumerable<string> globalUsings)
    {
        var seen = new HashSet<string>(globalUsings) { "" };
        foreach (var u in file.usings) seen.Add(u);
        for (var ns = file.ns; !string.IsNullOrEmpty(ns); ns = ns.Contains('.') ? ns[..ns.LastIndexOf('.')] : null) seen.Add(ns);
        return seen;
    }

    static List<string> Violations()
    {
        var files = ReadSources(RepoRoot());
        // type name -> every (owner, namespace) that declares it
        var declared = new Dictionary<string, HashSet<(string owner, string ns)>>(StringComparer.Ordinal);
        var localTypes = new Dictionary<string, HashSet<string>>();
        foreach (var f in files)
        {
            foreach (var t in CSharpSource.DeclaredTypes(f.code))
            {
                if (!declared.TryGetValue(t, out var set)) declared[t] = set = new();
                set.Add((f.owner, f.ns ?? ""));
            }
            if (!localTypes.TryGetValue(f.owner, out var mine)) localTypes[f.owner] = mine = new();
            mine.UnionWith(CSharpSource.AllDeclaredTypes(f.code));
        }
        // a qualifier may be a whole namespace or its tail written from inside an enclosing one (Balloons. inside Vantor.Games)
        var namespaces = files.Select(f => f.ns ?? "").SelectMany(NamespaceTails).ToHashSet();
        var globalUsings = files.Where(f => f.path.EndsWith("GlobalUsings.cs", StringComparison.Ordinal) && f.path.StartsWith("src/App/", StringComparison.Ordinal))
            .SelectMany(f => f.usings).ToArray();

        var found = new List<string>();
        foreach (var f in files.Where(f => f.owner != SharedOwner))
        {
            var mine = localTypes.GetValueOrDefault(f.owner) ?? new();
            var members = MembersOfPartialSet(f, files);
            var visible = VisibleNamespaces(f, globalUsings);
            var reached = new SortedSet<string>(StringComparer.Ordinal);
            foreach (var (name, qualifier) in CSharpSource.MentionedNames(f.code))
            {
                if (!declared.TryGetValue(name, out var owners)) continue;
                if (qualifier.Length > 0 && !namespaces.Contains(qualifier)) continue;   // a member of something, not a type
                if (qualifier.Length == 0 && (mine.Contains(name) || members.Contains(name))) continue;
                var candidates = qualifier.Length > 0
                    ? owners.Where(o => o.ns == qualifier || o.ns.EndsWith("." + qualifier, StringComparison.Ordinal)).ToList()
                    : owners.Where(o => visible.Contains(o.ns)).ToList();
                if (candidates.Count == 0 && owners.Count == 1 && qualifier.Length == 0) candidates = owners.ToList();
                var distinctOwners = candidates.Select(c => c.owner).Distinct().ToList();
                if (distinctOwners.Count != 1) continue;   // unresolved or ambiguous
                if (!MayUse(f.owner, distinctOwners[0])) reached.Add(name + " (" + distinctOwners[0] + ")");
            }
            if (reached.Count > 0) found.Add(f.path + ": " + string.Join(", ", reached));
        }
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    static IEnumerable<string> NamespaceTails(string ns)
    {
        for (int i = 0; i >= 0; i = ns.IndexOf('.', i) < 0 ? -1 : ns.IndexOf('.', i) + 1) yield return ns[i..];
    }

    /// <summary>Member names of the file and of the other files of the same partial type (X.cs, X.Part.cs in one folder).</summary>
    static HashSet<string> MembersOfPartialSet(SourceFile file, List<SourceFile> files)
    {
        static string Stem(string path) => Path.GetDirectoryName(path) + "/" + Path.GetFileName(path).Split('.')[0];
        var stem = Stem(file.path);
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var f in files.Where(f => Stem(f.path) == stem)) names.UnionWith(CSharpSource.MemberNames(f.code));
        return names;
    }

    [Fact]
    public void NoGameFolderUsesAnotherGamesTypes()
    {
        var found = Violations();
        Assert.True(found.Count == 0, "game folders reaching into another game's folder:\n" + string.Join("\n", found));
    }

    [Fact]
    public void TheCheckSeesAUseAcrossFolders()
    {
        // Guards the check itself: were the reader to see nothing, the layout test above would pass for nothing.
        const string code = "namespace Vantor; /* BalloonMenu */ class A { string s = \"PickerBar\"; ItemPicker p; }";
        var stripped = CSharpSource.StripCommentsAndStrings(code);
        var names = CSharpSource.MentionedNames(stripped).Select(n => n.name).ToHashSet();
        Assert.Contains("ItemPicker", names);
        Assert.DoesNotContain("BalloonMenu", names);
        Assert.DoesNotContain("PickerBar", names);
        Assert.Equal(new[] { "A" }, CSharpSource.DeclaredTypes(stripped));
    }
}
