using System.Text;
using System.Text.RegularExpressions;

namespace App.Tests.shell;

/// <summary>
/// Just enough reading of C# source to tell which types a file declares and which names its code mentions:
/// comments and string or character literals are blanked out first, so a type named in a remark or a log line
/// does not count as a use.
/// </summary>
public static class CSharpSource
{
    static readonly HashSet<string> Keywords = new(StringComparer.Ordinal)
    {
        "in", "out", "ref", "new", "where", "class", "struct", "record", "enum", "interface", "delegate", "void",
        "public", "private", "internal", "protected", "static", "sealed", "abstract", "partial", "readonly", "unsafe",
    };

    static readonly Regex TypeDeclaration = new(@"\b(?:class|struct|interface|enum|record)\s+(?:(?:class|struct)\s+)?([A-Za-z_]\w*)", RegexOptions.Compiled);
    static readonly Regex DelegateDeclaration = new(@"\bdelegate\s+[\w<>\[\]?,.\s]+?\s([A-Za-z_]\w*)\s*(?:<[^>()]*>)?\s*\(", RegexOptions.Compiled);
    static readonly Regex Namespace = new(@"^\s*namespace\s+([\w.]+)", RegexOptions.Compiled | RegexOptions.Multiline);
    static readonly Regex Using = new(@"^\s*(?:global\s+)?using\s+(?!static\b)([\w.]+)\s*;", RegexOptions.Compiled | RegexOptions.Multiline);
    static readonly Regex Identifier = new(@"(?<![\w@])[A-Za-z_]\w*", RegexOptions.Compiled);

    /// <summary>The source with every comment, string and character literal replaced by spaces (line breaks kept).</summary>
    public static string StripCommentsAndStrings(string src)
    {
        var sb = new StringBuilder(src.Length);
        int i = 0;
        while (i < src.Length)
        {
            char c = src[i];
            char next = i + 1 < src.Length ? src[i + 1] : '\0';
            if (c == '/' && next == '/')
            {
                while (i < src.Length && src[i] != '\n') { sb.Append(' '); i++; }
            }
            else if (c == '/' && next == '*')
            {
                int end = src.IndexOf("*/", i + 2, StringComparison.Ordinal);
                end = end < 0 ? src.Length : end + 2;
                Blank(sb, src, i, end); i = end;
            }
            else if (c == '\'')
            {
                int j = i + 1;
                while (j < src.Length && src[j] != '\'' && src[j] != '\n') j += src[j] == '\\' ? 2 : 1;
                int end = Math.Min(src.Length, j + 1);
                Blank(sb, src, i, end); i = end;
            }
            else if (c == '"' || ((c == '@' || c == '$') && (next == '"' || next == '@' || next == '$')))
            {
                int end = StringEnd(src, i);
                Blank(sb, src, i, end); i = end;
            }
            else { sb.Append(c); i++; }
        }
        return sb.ToString();
    }

    static int StringEnd(string src, int start)
    {
        int i = start;
        bool verbatim = false;
        while (i < src.Length && (src[i] == '@' || src[i] == '$')) { verbatim |= src[i] == '@'; i++; }
        int quotes = 0;
        while (i + quotes < src.Length && src[i + quotes] == '"') quotes++;
        if (quotes >= 3)
        {
            // A raw literal ends at the first run of as many quotes as opened it.
            string fence = new('"', quotes);
            int close = src.IndexOf(fence, i + quotes, StringComparison.Ordinal);
            return close < 0 ? src.Length : close + quotes;
        }
        i++;
        while (i < src.Length)
        {
            if (verbatim)
            {
                if (src[i] == '"' && i + 1 < src.Length && src[i + 1] == '"') { i += 2; continue; }
                if (src[i] == '"') return i + 1;
            }
            else
            {
                if (src[i] == '\\') { i += 2; continue; }
                if (src[i] == '"' || src[i] == '\n') return i + 1;
            }
            i++;
        }
        return src.Length;
    }

    static void Blank(StringBuilder sb, string src, int from, int to)
    {
        for (int k = from; k < to; k++) sb.Append(src[k] == '\n' ? '\n' : ' ');
    }

    /// <summary>
    /// The types declared at the top level of a file (inside its namespace, not inside another type): a nested
    /// type is reached through its outer type's name, so only top-level names can be used bare elsewhere.
    /// </summary>
    public static IEnumerable<string> DeclaredTypes(string code)
    {
        var depth = BraceDepths(code);
        var block = Regex.Match(code, @"^\s*namespace\s+[\w.]+\s*\{", RegexOptions.Multiline);
        int outerDepth(int at) => block.Success && at > block.Index ? 1 : 0;
        foreach (Match m in TypeDeclaration.Matches(code))
            if (!Keywords.Contains(m.Groups[1].Value) && depth[m.Index] == outerDepth(m.Index)) yield return m.Groups[1].Value;
        foreach (Match m in DelegateDeclaration.Matches(code))
            if (!Keywords.Contains(m.Groups[1].Value) && depth[m.Index] == outerDepth(m.Index)) yield return m.Groups[1].Value;
    }

    /// <summary>Every type the file declares, nested ones too: inside its own folder a nested type's bare name is that type.</summary>
    public static IEnumerable<string> AllDeclaredTypes(string code)
    {
        foreach (Match m in TypeDeclaration.Matches(code))
            if (!Keywords.Contains(m.Groups[1].Value)) yield return m.Groups[1].Value;
    }

    static int[] BraceDepths(string code)
    {
        var depth = new int[code.Length + 1];
        int d = 0;
        for (int i = 0; i < code.Length; i++)
        {
            depth[i] = d;
            if (code[i] == '{') d++;
            else if (code[i] == '}') d--;
        }
        depth[code.Length] = d;
        return depth;
    }

    static readonly Regex MemberDeclaration = new(@"(?<lead>[\w>\]?])\s+(?<name>[A-Za-z_]\w*)\s*(?=[;=,(){]|=>)", RegexOptions.Compiled);
    static readonly Regex LaterDeclarator = new(@",\s*(?<name>[A-Za-z_]\w*)\s*=(?![=>])", RegexOptions.Compiled);
    static readonly Regex EnumBody = new(@"\benum\s+\w+\s*(?::\s*\w+\s*)?\{(?<body>[^}]*)\}", RegexOptions.Compiled);
    static readonly HashSet<string> NotATypeBefore = new(StringComparer.Ordinal)
    {
        "new", "return", "is", "as", "case", "throw", "await", "typeof", "nameof", "else", "in", "out", "ref", "yield",
        "using", "namespace", "class", "struct", "record", "interface", "enum", "goto", "when", "not", "and", "or",
    };

    /// <summary>
    /// Names the code declares as members, parameters or locals (a colour field called Board, a method called
    /// Nail, an enum value Fish): a bare mention of such a name there is that member, not another game's type.
    /// </summary>
    public static HashSet<string> MemberNames(string code)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (Match m in MemberDeclaration.Matches(code))
        {
            int end = m.Groups["lead"].Index + 1, start = end - 1;
            while (start > 0 && (char.IsLetterOrDigit(code[start - 1]) || code[start - 1] == '_')) start--;
            if (!NotATypeBefore.Contains(code[start..end])) names.Add(m.Groups["name"].Value);
        }
        foreach (Match m in LaterDeclarator.Matches(code)) names.Add(m.Groups["name"].Value);
        foreach (Match m in EnumBody.Matches(code))
            foreach (var item in m.Groups["body"].Value.Split(','))
            {
                var id = Regex.Match(item, @"^\s*([A-Za-z_]\w*)");
                if (id.Success) names.Add(id.Groups[1].Value);
            }
        return names;
    }

    public static string? NamespaceOf(string code)
    {
        var m = Namespace.Match(code);
        return m.Success ? m.Groups[1].Value : null;
    }

    public static IEnumerable<string> Usings(string code) => Using.Matches(code).Select(m => m.Groups[1].Value);

    /// <summary>
    /// Every name the code mentions, each with the dotted chain written before it (empty when there is none), so
    /// a caller can tell a namespace-qualified type from a member of something else.
    /// </summary>
    public static IEnumerable<(string name, string qualifier)> MentionedNames(string code)
    {
        foreach (Match m in Identifier.Matches(code))
        {
            int k = m.Index - 1;
            while (k >= 0 && char.IsWhiteSpace(code[k])) k--;
            if (k < 0 || code[k] != '.' || (k > 0 && code[k - 1] == '.')) { yield return (m.Value, ""); continue; }
            int end = k;
            while (k >= 0 && (char.IsLetterOrDigit(code[k]) || code[k] == '_' || code[k] == '.' || char.IsWhiteSpace(code[k]))) k--;
            var qualifier = Regex.Replace(code[(k + 1)..end], @"\s+", "");
            yield return (m.Value, qualifier.Length > 0 ? qualifier : ".");   // after ?. or ). it is a member
        }
    }
}
