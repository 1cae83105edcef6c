using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml;

namespace Vorl.Engine;

/// <summary>Knows how to make each sprite that the resources define; <see cref="Sprites"/> tells the formats.</summary>
internal sealed partial class SpriteCatalog
{
    private const int MaxVariantDepth = 16;

    private static readonly byte[] BuildId = typeof(SpriteCatalog).Assembly.ManifestModule.ModuleVersionId.ToByteArray();

    private readonly IResources resources;
    private readonly Dictionary<string, Recipe> recipes = [];

    // The art of each sprite that variants are made of, as read: a chain of variants reads and changes its base once.
    private readonly Dictionary<string, SvgArt> bases = [];

    public SpriteCatalog(IResources resources)
    {
        this.resources = resources;
        foreach (var file in resources.List("")) AddFile(file);
    }

    public IEnumerable<string> Names => recipes.Keys;

    /// <summary>Null when there is no such sprite, or when it is broken, which is logged.</summary>
    public Sprite? Make(string name)
    {
        if (!recipes.TryGetValue(name, out var recipe)) return null;

        try
        {
            return Make(name, recipe);
        }
        catch (Exception error) when (error is FormatException or XmlException)
        {
            Log.Error($"The sprite \"{name}\" of {recipe.DefinedIn} is broken: {error.Message}");
            return null;
        }
    }

    private Sprite Make(string name, Recipe recipe)
    {
        if (recipe is FileRecipe { File: var file } && Path.GetExtension(file) == ".png")
        {
            return new Sprite(name, Texture.Decode(Read(file)) ?? throw new FormatException("It is not a picture."));
        }

        var cache = ArtCache.Current;
        var noteKey = cache is null ? null : NoteKey(recipe);
        if (noteKey is not null && cache!.TakeNote(noteKey) is { } bytes && SpriteNote.Read(bytes.Span) is { } note)
        {
            // The same file with the same changes made this art before, so it needs neither reading nor checking again.
            var known = VectorTexture.Known(note.Hash, note.Size, () => ReadAlone(recipe, depth: 0).ToString());
            known.Prepare();
            return new Sprite(name, known, note.Border);
        }

        var art = ReadArt(recipe, depth: 0);
        var texture = VectorTexture.Of(art);
        texture.Prepare();
        if (noteKey is not null) cache!.KeepNote(noteKey, SpriteNote.Write(new(texture.Hash, art.Size, art.Border)));
        return new Sprite(name, texture, art.Border);
    }

    /// <summary>
    /// Names what a sprite is made of: the bytes of its file and the changes of each variant on the way, so that a change
    /// of either names another. Null where the chain is broken, which the reading reports.
    /// </summary>
    private string? NoteKey(Recipe recipe)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

        // A new build may make art differently from the same files.
        hash.AppendData(BuildId);
        for (var depth = 0; depth <= MaxVariantDepth; depth++)
        {
            if (recipe is VariantRecipe variant)
            {
                hash.AppendData(Encoding.UTF8.GetBytes(string.Join(' ', variant.Changes) + "\n"));
                if (recipes.GetValueOrDefault(variant.Base) is not { } basis) return null;
                recipe = basis;
                continue;
            }

            if (resources.ReadBytes(((FileRecipe)recipe).File) is not { } bytes) return null;
            hash.AppendData(bytes);
            return "sprite " + Convert.ToHexString(hash.GetHashAndReset());
        }

        return null;
    }

    /// <summary>Reads the art without the kept bases, so that it is safe on the worker that parses pictures.</summary>
    private SvgArt ReadAlone(Recipe recipe, int depth)
    {
        if (recipe is not VariantRecipe variant) return new SvgArt(Read(((FileRecipe)recipe).File));
        if (depth > MaxVariantDepth) throw new FormatException("It is a variant of itself.");

        var basis = recipes.GetValueOrDefault(variant.Base) ?? throw new FormatException($"There is no sprite \"{variant.Base}\".");
        var art = ReadAlone(basis, depth + 1);
        art.Apply(variant.Changes);
        return art;
    }

    /// <summary>Art of its own, which the caller may change.</summary>
    private SvgArt ReadArt(Recipe recipe, int depth)
    {
        if (recipe is not VariantRecipe variant) return new SvgArt(Read(((FileRecipe)recipe).File));
        if (depth > MaxVariantDepth) throw new FormatException("It is a variant of itself.");

        var art = new SvgArt(BaseArt(variant.Base, depth + 1));
        art.Apply(variant.Changes);
        return art;
    }

    /// <summary>Kept only once it is whole, so that a broken base is read, and reported, again by each of its variants.</summary>
    private SvgArt BaseArt(string name, int depth)
    {
        if (bases.TryGetValue(name, out var known)) return known;

        var recipe = recipes.GetValueOrDefault(name) ?? throw new FormatException($"There is no sprite \"{name}\".");
        return bases[name] = ReadArt(recipe, depth);
    }

    private byte[] Read(string file) => resources.ReadBytes(file) ?? throw new FormatException($"There is no file {file}.");

    private void AddFile(string file)
    {
        switch (Path.GetExtension(file))
        {
            case ".svg" or ".png": Add(Path.GetFileNameWithoutExtension(file), new FileRecipe(file, file)); break;
            case ".icons": AddTable(file, words => new FileRecipe(file, $"Icons/{words[0]}.icon")); break;
            case ".variants": AddTable(file, words => new VariantRecipe(file, words[0], words[1..])); break;
        }
    }

    private void AddTable(string file, Func<string[], Recipe> toRecipe)
    {
        var rows = Comment.Replace(resources.ReadText(file)!, "").Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        foreach (var row in rows)
        {
            if (row.Split('=', 2, StringSplitOptions.TrimEntries) is [not "" and var name, not "" and var value])
            {
                Add(name, toRecipe(value.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries)));
            }
            else Log.Error($"\"{row}\" in {file} does not have the form \"SpriteName = ...\".");
        }
    }

    private void Add(string name, Recipe recipe)
    {
        if (!recipes.TryAdd(name, recipe)) Log.Error($"The sprite \"{name}\" is defined in both {recipes[name].DefinedIn} and {recipe.DefinedIn}.");
    }

    /// <summary>A "#" starts a comment, except where it starts a colour inside a row.</summary>
    [GeneratedRegex(@"^[ \t]*#.*|#(?![0-9a-fA-F]{3,8}\b).*", RegexOptions.Multiline)]
    private static partial Regex Comment { get; }

    private abstract record Recipe(string DefinedIn);

    private sealed record FileRecipe(string DefinedIn, string File) : Recipe(DefinedIn);

    private sealed record VariantRecipe(string DefinedIn, string Base, string[] Changes) : Recipe(DefinedIn);
}
