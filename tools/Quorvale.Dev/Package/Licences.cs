/*
 * Builds the licence folder inside a published program. Write goes through the packages and then
 * the fonts, writes one text file for each, and collects a row for each component; Notice turns
 * the rows into README.txt last, when all are known. TextOf assembles a package's text from
 * BundledPackage's findings, and FontLicence searches the npm modules beside the fonts. A package
 * licence id or a font whose text cannot be found throws, so packaging stops rather than leave
 * that text out.
 */
using System.Text;
using System.Text.Json;

namespace Quorvale.Dev.Package;

/// <summary>
/// The <c>licences/</c> folder of a package: our notice listing every bundled component, and beside it one file per
/// component with its copyright and its licence text, taken from the files it ships or else from the licence its
/// metadata names.
/// </summary>
internal static class Licences
{
    /// <summary>Native libraries inside a package whose own licence differs from the package's.</summary>
    private static readonly Dictionary<string, (string Component, string Licence, string Notice)> Inside = new(
        StringComparer.OrdinalIgnoreCase
    )
    {
        ["ppy.SDL3-CS"] = ("SDL 3", "Zlib", "Copyright (C) Sam Lantinga and the SDL contributors."),
        ["SQLitePCLRaw.lib.e_sqlite3"] = ("SQLite", "public domain", "Its authors disclaim copyright to SQLite."),
    };

    /// <summary>
    /// The program must already be published here, since its .deps.json is read from the same
    /// folder. Files from an earlier call are overwritten, but ones no longer needed are not
    /// removed.
    /// </summary>
    public static void Write(string program, string name, string fonts)
    {
        var folder = Path.Combine(program, "licences");
        // Creates the outer folder along with "fonts", and does nothing when both exist.
        Directory.CreateDirectory(Path.Combine(folder, "fonts"));
        var rows = new List<(string Component, string Version, string Licence, string File)>();
        foreach (var package in BundledPackage.Of(program, name))
        {
            var file = package.Id + ".txt";
            File.WriteAllText(Path.Combine(folder, file), TextOf(package));
            // A library from Inside gets a second, indented row that points to the same file,
            // because TextOf puts its notice there as well.
            rows.Add((package.Id, package.Version, package.Licence, file));
            if (Inside.TryGetValue(package.Id, out var inside))
                rows.Add(($"  {inside.Component} (inside {package.Id})", "", inside.Licence, file));
        }
        foreach (var font in Directory.EnumerateFiles(fonts).Where(PackagedAssets.IsFont).Order(StringComparer.Ordinal))
        {
            var (package, version, text) = FontLicence(fonts, Path.GetFileName(font));
            // The forward slash is kept on every platform, as this path is also printed in the
            // README.
            var file = "fonts/" + Path.GetFileNameWithoutExtension(font) + ".txt";
            File.WriteAllText(Path.Combine(folder, file), text);
            // The name is recognised from the licence's own wording, as FontLicence returns only
            // the text.
            var licence = text.Contains("SIL Open Font License, Version 1.1", StringComparison.Ordinal)
                ? "OFL-1.1"
                : "see its licence file";
            rows.Add(($"{Path.GetFileName(font)} ({package})", version, licence, file));
        }
        File.WriteAllText(Path.Combine(folder, "README.txt"), Notice(rows));
    }

    private static string Notice(List<(string Component, string Version, string Licence, string File)> rows)
    {
        var notice = new StringBuilder();
        notice.AppendLine("Quorvale");
        notice.AppendLine("Copyright the Quorvale developers. All rights reserved.");
        notice.AppendLine();
        notice.AppendLine(
            "This copy of the game bundles the components below, each under its own licence. The file named"
        );
        notice.AppendLine("beside each one, in this folder, holds its copyright and the full text of its licence.");
        notice.AppendLine();
        // The longest component sets the first column: 20 characters give a width of 22. Max
        // throws on an empty list, so at least one row is needed.
        var width = rows.Max(row => row.Component.Length) + 2;
        foreach (var (component, version, licence, file) in rows)
            notice.AppendLine($"{component.PadRight(width)}{version, -12}{licence, -24}{file}");
        return notice.ToString();
    }

    /// <summary>
    /// Files the package ships take precedence, and our own copies of licence texts serve only when
    /// it ships none.
    /// </summary>
    private static string TextOf(BundledPackage package)
    {
        var text = new StringBuilder();
        text.AppendLine($"{package.Id} {package.Version}");
        text.AppendLine($"Licence: {package.Licence}");
        if (package.Copyright.Length > 0)
            text.AppendLine(package.Copyright);
        if (package.Project.Length > 0)
            text.AppendLine(package.Project);
        // Every id in the expression needs a text: "(MIT OR Apache-2.0)" writes both, and one
        // without a text throws.
        if (package.Files.Count == 0)
            foreach (var licence in IdsIn(package.Licence))
                text.AppendLine().AppendLine(Standard(licence) ?? throw NoText(package.Id, licence));
        foreach (var file in package.Files)
            text.AppendLine().AppendLine($"--- {Path.GetFileName(file)} ---").AppendLine(File.ReadAllText(file));
        // Added whether or not the package ships files, since those cover the package and not the
        // library inside it. Here a licence without a text of ours is passed over, leaving just
        // the notice.
        if (Inside.TryGetValue(package.Id, out var inside))
        {
            text.AppendLine().AppendLine($"--- {inside.Component}: {inside.Licence} ---").AppendLine(inside.Notice);
            if (Standard(inside.Licence) is { } standard)
                text.AppendLine().AppendLine(standard);
        }
        return text.ToString();
    }

    /// <summary>The licence ids of an expression such as "MIT" or "(MIT OR Apache-2.0)".</summary>
    private static IEnumerable<string> IdsIn(string expression) =>
        expression
            .Replace("(", " ", StringComparison.Ordinal)
            .Replace(")", " ", StringComparison.Ordinal)
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Where(word => word is not ("AND" or "OR"));

    private static InvalidOperationException NoText(string component, string licence) =>
        new($"{component} is under {licence}, and this packager carries no text of that licence");

    /// <summary>The text of a licence we carry ourselves, for components that ship none.</summary>
    private static string? Standard(string licence)
    {
        // The id is part of the resource name, so "MIT" needs an embedded "Licences/MIT.txt" in
        // exactly that case; an unknown name gives null, and the caller decides whether that is an
        // error.
        using var stream = typeof(Licences).Assembly.GetManifestResourceStream($"Licences/{licence}.txt");
        if (stream is null)
            return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The font licence shipped in the npm package that a font file was copied from.</summary>
    private static (string Package, string Version, string Text) FontLicence(string fonts, string font)
    {
        // The font is found by file name at any depth, and the first match is taken.
        var modules = Path.Combine(fonts, "node_modules");
        var source = Directory.Exists(modules)
            ? Directory.EnumerateFiles(modules, font, SearchOption.AllDirectories).FirstOrDefault()
            : null;
        // Climbs from the font to the nearest folder with a package.json: from "a/files/x.ttf" it
        // passes "files" and stops at "a". Past the root the path becomes null, which ends the
        // loop.
        var package = source is null ? null : Path.GetDirectoryName(source);
        while (package is not null && !File.Exists(Path.Combine(package, "package.json")))
            package = Path.GetDirectoryName(package);
        var licence = package is null ? null : Path.Combine(package, "LICENSE_FONT");
        // Every failed search ends here: no modules folder, no copy of the font, no package.json
        // above it, or no LICENSE_FONT beside that.
        if (licence is null || !File.Exists(licence))
            throw new InvalidOperationException($"no licence found for the font {font}; scripts/setup.sh installs it");
        using var manifest = JsonDocument.Parse(File.ReadAllText(Path.Combine(package!, "package.json")));
        var packageName = manifest.RootElement.GetProperty("name").GetString()!;
        var version = manifest.RootElement.GetProperty("version").GetString()!;
        return (packageName, version, $"{font}, from {packageName} {version}\n\n{File.ReadAllText(licence)}");
    }
}
