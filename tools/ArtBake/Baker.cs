using System.Collections.Concurrent;
using ArtBake.Audio;
using ArtBake.Content;
using ArtBake.Doll;
using ArtBake.Sheets;
using ArtBake.Ui;

namespace ArtBake;

/// <summary>Runs the whole generation: sprites, data, sounds, fonts and the review sheets.</summary>
public static class Baker
{
    /// <summary>
    /// Entry point: --out DIR (default assets), --sheets DIR (default contact-sheets beside the output);
    /// --review HAIR,SHOE,... only draws those catalogs' sheets (and, with "gallery", the UI sheets) and writes no assets.
    /// </summary>
    public static int Run(string[] args)
    {
        var outDir = Path.GetFullPath(Arg(args, "--out") ?? "assets");
        var sheets = Arg(args, "--sheets") ?? Path.Combine(Path.GetDirectoryName(outDir)!, "contact-sheets");
        if (Arg(args, "--review") is { } review) return Review(review.Split(','), sheets);
        var started = DateTime.UtcNow;
        // Generated folders are rebuilt from scratch so a removed item leaves no stale file.
        foreach (var sub in new[] { "Sprites", "Data", "Avatar", "Sounds", "Text", "RemoteConfig", "Fonts", "Icon" })
            if (Directory.Exists(Path.Combine(outDir, sub))) Directory.Delete(Path.Combine(outDir, sub), true);
        Directory.CreateDirectory(outDir);

        var defs = Book.All();
        var rendered = new ConcurrentDictionary<(SLOT_ID, int), RenderedItem>();
        Parallel.ForEach(defs, d => rendered[(d.Slot, d.Id)] = ItemRenderer.Render(d));
        var items = defs.Select(d => rendered[(d.Slot, d.Id)]).ToList();
        Parallel.ForEach(items, r => ItemWriter.Write(outDir, r));
        CatalogWriter.Write(outDir, items);
        SequenceWriter.Write(outDir);
        Outfits.Write(outDir, defs);
        CityUnlockWriter.Write(outDir, defs);
        Events.Write(outDir);
        var bodies = DollModel.All.AsParallel().AsOrdered().Select(BodySprites.Render).ToList();
        DollWriter.Write(outDir, bodies, items);
        var ui = UiBake.Write(outDir, items);
        TextAssets.Write(outDir);
        Fonts.Copy(outDir);
        SoundBank.Write(outDir);

        var writer = new SheetWriter(Fonts.SheetFont);
        ContactSheets.WriteCatalogs(sheets, writer, items, bodies[0], items);
        ContactSheets.WriteGallery(sheets, writer, ui);
        ContactSheets.WriteCells(sheets, writer, items);
        ContactSheets.WriteModels(sheets, writer, bodies, items);
        Console.WriteLine($"{items.Count} items, {Directory.EnumerateFiles(outDir, "*", SearchOption.AllDirectories).Count()} files in {(DateTime.UtcNow - started).TotalSeconds:F1} s");
        foreach (var g in defs.GroupBy(d => d.Slot).OrderBy(g => g.Key)) Console.WriteLine($"  {g.Key,-12} {g.Count(),4}");
        return 0;
    }

    // Quick look while drawing: the named catalogs (with the doll's defaults) rendered onto their sheets only.
    private static int Review(string[] names, string sheets)
    {
        var slots = names.Where(n => n != "gallery").Select(Enum.Parse<SLOT_ID>).ToHashSet();
        var defs = Book.All().Where(d => slots.Contains(d.Slot) || d.Id == 0 && d.Slot is SLOT_ID.HAIR or SLOT_ID.BODY_UPPER or SLOT_ID.BODY_LOWER).ToList();
        var items = defs.AsParallel().AsOrdered().Select(ItemRenderer.Render).ToList();
        var bodies = DollModel.All.AsParallel().AsOrdered().Select(BodySprites.Render).ToList();
        var writer = new SheetWriter(Fonts.SheetFont);
        ContactSheets.WriteCatalogs(sheets, writer, items.Where(i => slots.Contains(i.Def.Slot)).ToList(), bodies[0], items);
        ContactSheets.WriteCells(sheets, writer, items.Where(i => slots.Contains(i.Def.Slot)).ToList());
        ContactSheets.WriteModels(sheets, writer, bodies, items);
        if (names.Contains("gallery"))
        {
            // The pictures themselves land beside the sheets, for a look at full size.
            var files = Path.Combine(sheets, "gallery-files");
            ContactSheets.WriteGallery(sheets, writer, UiBake.Write(files, Book.All().Select(ItemRenderer.Render).ToList()));
        }
        return 0;
    }

    private static string? Arg(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
