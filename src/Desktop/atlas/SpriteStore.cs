using System.Collections.Concurrent;

namespace Tornelo.Desktop;

/// <summary>
/// Brings sprites into the atlas, in the background where their need can be foreseen. A folder with a background is a
/// scenery: it is loaded when that background is first drawn, and gives way to later ones. All other folders are
/// loaded from the start and stay. With a cache on disk, loading ahead only makes sure that the cache holds the
/// drawings, and a sprite takes room in the atlas once it is drawn: reading it from the cache is quick enough. For the
/// same reason a sprite that has not been drawn for a while may leave the atlas to make room, and is read again when it
/// is next drawn, at once at the size at which it left.
/// </summary>
sealed class SpriteStore : IDisposable
{
    const string BackgroundName = "background";
    const int UploadsPerFrame = 12;
    const int FramesUntilUnused = 60;

    /// <summary>
    /// How long a sprite must be drawn at another size before it gets a raster of that size. Sprites that grow into
    /// view or shrink away pass through every size in a few frames, and would leave a raster of each in the atlas.
    /// </summary>
    const int FramesUntilSteady = 20;

    /// <summary>Larger art, in pixels, is too costly to keep a second time at double size.</summary>
    const float MaxEnlargedArea = 280 * 280;

    readonly Atlas atlas;
    readonly float pixelScale;
    readonly Action<string> log;
    readonly RasterCache? cache;
    readonly Dictionary<string, Folder> folders = [];
    readonly Dictionary<Sprite, Entry> entries = [];
    /// <summary>Kept from frame to frame: every frame looks for unused folders, and should allocate nothing.</summary>
    readonly List<Folder> unused = [];
    readonly List<Picture> needed = [];
    readonly ConcurrentQueue<Picture> finished = new();
    readonly CancellationTokenSource closing = new();

    /// <summary>What each sprite quad of the frame shows, index for index, so that no quad is looked up twice.</summary>
    Shown[] shown = new Shown[1024];

    /// <summary>Leaves most of the processor to the game.</summary>
    readonly TaskScheduler background = new ConcurrentExclusiveSchedulerPair(
        TaskScheduler.Default, Math.Max(1, Environment.ProcessorCount / 4)).ConcurrentScheduler;

    /// <summary>Long enough for the few drawings under way to end, each well under a second.</summary>
    static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(5);

    int preparing;
    int hasDrawn;

    /// <summary>Work begun on the background threads and not yet ended.</summary>
    int running;

    public SpriteStore(Atlas atlas, float pixelScale, Action<string> log, RasterCache? cache) =>
        (this.atlas, this.pixelScale, this.log, this.cache) = (atlas, pixelScale, log, cache);

    long frame => atlas.Frame;

    /// <summary>Whether a frame waits for each sprite's best size, rather than make do with the natural one.</summary>
    public bool Exact { get; init; }

    public void LoadLastingFolders() => LoadAhead(new DirectoryInfo(ArtFolder)
        .EnumerateDirectories()
        .Select(directory => FolderNamed(directory.Name))
        .Where(folder => !folder.IsScenery));

    /// <summary>Returns when every sprite among the quads has a region.</summary>
    public void Prepare(ReadOnlySpan<Quad> quads)
    {
        atlas.NextFrame();
        if (shown.Length < quads.Length)
            Array.Resize(ref shown, Math.Max(quads.Length, 2 * shown.Length));

        Folder? newScenery = null;
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var quad = ref quads[i];
            if (quad.Sprite is { } sprite)
            {
                var entry = EntryOf(sprite);
                var level = LevelOf(quad, sprite);
                shown[i] = new(entry, level);
                Want(entry, level);
                entry.Drawn(level, frame);
                entry.Folder.LastDrawn = frame;
                if (entry.IsBackground && !entry.Folder.IsLoaded)
                    newScenery = entry.Folder;
            }
        }

        // A scenery gives way only to a later one.
        ReleaseUnused(sceneries: newScenery != null);
        if (newScenery != null)
        {
            newScenery.IsLoaded = true;
            LoadAhead([newScenery]);
        }

        MakeNeeded();
        for (var i = 0; i < UploadsPerFrame && finished.TryDequeue(out var picture); i++)
            Upload(picture);
    }

    /// <summary>Of the sprite quad at the index among those of the last <see cref="Prepare"/>.</summary>
    public AtlasRegion RegionOf(int index)
    {
        var (entry, level) = shown[index];
        return entry.Levels[level]?.Region ?? entry.Levels[Detail.Natural]!.Region!.Value;
    }

    /// <summary>
    /// Waits for the drawings under way: the drawing libraries are torn down as the process ends, and a thread still
    /// drawing in them would crash the exit. What has not begun never will.
    /// </summary>
    public void Dispose()
    {
        closing.Cancel();
        SpinWait.SpinUntil(() => Volatile.Read(ref running) == 0, ClosingPatience);
    }

    static string ArtFolder => Path.Combine(Assets.Shipped, "art");

    /// <summary>These appear without their scenery, so they do not leave with it.</summary>
    static bool IsShownInMenus(Sprite sprite) => Path.GetFileName(sprite.Id) is "thumbnail" or "boss_icon";

    static bool CanEnlarge(Sprite sprite) => sprite.Size.X * sprite.Size.Y <= MaxEnlargedArea;

    static int LevelOf(in Quad quad, Sprite sprite)
    {
        // Slices have to meet without a seam, however each is stretched.
        if (sprite.IsSliced)
            return Detail.Natural;

        var (place, source) = (quad.Place, quad.Source);
        var across = (place.B - place.A).Length() / ((source.B - source.A) * sprite.Size).Length();
        var down = (place.D - place.A).Length() / ((source.D - source.A) * sprite.Size).Length();
        var scale = Math.Max(across, down);
        var enlarged = Math.Min(across, down) > 1 && CanEnlarge(sprite);
        return Detail.For(enlarged ? scale : Math.Min(scale, 1));
    }

    void Want(Entry entry, int level)
    {
        if (entry.Levels[level]?.Region != null)
            return;

        // Meanwhile the natural raster is drawn at that size. A size that the sprite had before it left is needed at once,
        // as it would have been there still.
        var isBack = entry.HasLeft[level];
        var isSteady = Exact || isBack || level == Detail.Natural
            || entry.Sizes.IsSteady(level, frame, FramesUntilSteady);
        if (isSteady)
            Schedule(entry, level);
        var picture = Schedule(entry, Exact || isBack ? level : Detail.Natural);
        if (picture.Region == null && !needed.Contains(picture))
            needed.Add(picture);
    }

    void MakeNeeded()
    {
        if (needed.Count > 0)
        {
            Parallel.ForEach(needed, static picture => _ = picture.Raster.Value);

            // Tallest first, they leave the least room unused in the atlas.
            needed.Sort((one, other) => other.Raster.Value.Height.CompareTo(one.Raster.Value.Height));
            needed.ForEach(Upload);
            needed.Clear();
        }
    }

    Picture Schedule(Entry entry, int level) => entry.Levels[level] ??= Start(entry, level);

    Picture Start(Entry entry, int level)
    {
        var picture = new Picture(entry, level, new(() => Rasterise(entry.Sprite, Detail.Factor(level))));
        InBackground(Make);
        return picture;

        void Make()
        {
            _ = picture.Raster.Value;
            finished.Enqueue(picture);
        }
    }

    Raster Rasterise(Sprite sprite, float factor)
    {
        // Smaller sizes come from the natural raster, which is at hand, and keep the drawing libraries unloaded.
        if (factor < 1 && !Exact)
        {
            using var natural = Rasterise(sprite, 1);
            return natural.Shrunk(factor);
        }

        try
        {
            var density = pixelScale * factor;
            return cache?.Rasterise(sprite.File, density) ?? SvgRasteriser.Rasterise(sprite.File, density);
        }
        catch (Exception fault)
        {
            // The game can be played with a picture missing.
            log($"{sprite.File} cannot be drawn: {fault}");
            return new Raster(1, 1, _ => { });
        }
    }

    void Upload(Picture picture)
    {
        using var raster = picture.Raster.Value;

        // A picture that left was uploaded before, and its raster is gone: the frames that want it made another.
        if (picture.Region == null && !picture.HasLeft && !picture.Folder.IsReleased)
        {
            // It counts as drawn from now, or it could leave before the frames that asked for it come to draw it.
            picture.LastDrawn = frame;
            picture.Region = atlas.Add(raster, picture.Folder.Group, picture);
        }
    }

    void LoadAhead(IEnumerable<Folder> wanted)
    {
        if (Exact)
            return;

        if (cache is { } art)
        {
            // Finding every drawing's size reads hundreds of files: a frame need not wait for that.
            var folders = wanted.ToList();
            Interlocked.Increment(ref preparing);
            InBackground(() => PrepareAll(art, folders));
            return;
        }

        foreach (var sprite in Tallest(wanted))
            Schedule(EntryOf(sprite), Detail.Natural);
    }

    /// <summary>They leave the least room unused in the atlas.</summary>
    static IEnumerable<Sprite> Tallest(IEnumerable<Folder> folders) =>
        folders.SelectMany(folder => folder.Sprites).OrderByDescending(sprite => sprite.Size.Y);

    void PrepareAll(RasterCache art, List<Folder> folders)
    {
        try
        {
            foreach (var sprite in Tallest(folders))
            {
                Interlocked.Increment(ref preparing);
                InBackground(() => Prepare(art, sprite));
            }
        }
        finally
        {
            Prepared();
        }
    }

    /// <summary>Smaller sizes are shrunk from the natural one; small art is also often drawn larger.</summary>
    void Prepare(RasterCache art, Sprite sprite)
    {
        try
        {
            var drew = art.Prepare(sprite.File, pixelScale);
            if (CanEnlarge(sprite))
                drew |= art.Prepare(sprite.File, pixelScale * Detail.Factor(Detail.Enlarged));
            if (drew)
                Interlocked.Exchange(ref hasDrawn, 1);
        }
        finally
        {
            Prepared();
        }
    }

    /// <summary>Counted until it has ended, and skipped once the store is closing.</summary>
    void InBackground(Action work)
    {
        Interlocked.Increment(ref running);
        Task.Factory.StartNew(Run, CancellationToken.None, TaskCreationOptions.None, background);

        void Run()
        {
            try
            {
                if (!closing.IsCancellationRequested)
                    work();
            }
            finally
            {
                Interlocked.Decrement(ref running);
            }
        }
    }

    /// <summary>The last one gives back what the drawing took, whatever became of the others.</summary>
    void Prepared()
    {
        if (Interlocked.Decrement(ref preparing) == 0 && Interlocked.Exchange(ref hasDrawn, 0) == 1)
            Heaps.GiveBack();
    }

    /// <summary>Releases the passing folders that have not been drawn for a while, and the sceneries too if asked.</summary>
    void ReleaseUnused(bool sceneries)
    {
        foreach (var folder in folders.Values)
        {
            // Exact frames are single pictures, with any amount of play between them.
            var isUnused = frame - folder.LastDrawn > (Exact ? 0 : FramesUntilUnused);
            if (isUnused && (folder.IsPassing || (sceneries && folder.IsScenery)))
                unused.Add(folder);
        }

        if (unused.Count == 0)
            return;

        foreach (var folder in unused)
        {
            folder.IsReleased = true;
            folders.Remove(folder.Name);
            atlas.Release(folder.Name);
        }

        unused.Clear();
        foreach (var entry in entries.Values.Where(entry => entry.Folder.IsReleased).ToList())
            entries.Remove(entry.Sprite);
    }

    /// <summary>Art as large as a backdrop, outside a scenery, passes alone: the curtain between scenes, say.</summary>
    Entry EntryOf(Sprite sprite)
    {
        if (entries.TryGetValue(sprite, out var entry))
            return entry;

        var folder = FolderNamed(IsShownInMenus(sprite) ? Atlas.Lasting : sprite.Folder);
        if (!folder.IsScenery && sprite.Size.X * sprite.Size.Y > Atlas.BackdropArea)
            folder = FolderNamed(sprite.Id, isPassing: true);
        return entries[sprite] = new Entry(sprite, folder);
    }

    Folder FolderNamed(string name, bool isPassing = false) => folders.TryGetValue(name, out var folder)
        ? folder
        : folders[name] = new Folder(name, isPassing);

    /// <summary>
    /// A folder of the art, whose sprites share a group in the atlas. A scenery's sprites leave the atlas with it; those
    /// of the others stay, except a passing one's, which holds a single large sprite that leaves whenever it has not
    /// been drawn for a while and is read again when it is next drawn.
    /// </summary>
    sealed class Folder(string name, bool isPassing)
    {
        public string Name => name;

        public bool IsScenery { get; } = !isPassing && File.Exists(Path.Combine(ArtFolder, name, $"{BackgroundName}.svg"));

        public bool IsPassing => isPassing;

        public string Group => IsScenery || IsPassing ? Name : Atlas.Lasting;

        public IEnumerable<Sprite> Sprites => Directory
            .EnumerateFiles(Path.Combine(ArtFolder, name), "*.svg")
            .Select(file => Sprite.Named($"{name}/{Path.GetFileNameWithoutExtension(file)}"));

        public bool IsLoaded { get; set; }

        public bool IsReleased { get; set; }

        public long LastDrawn { get; set; }
    }

    sealed class Entry(Sprite sprite, Folder folder)
    {
        public Sprite Sprite => sprite;

        public Folder Folder => folder;

        public bool IsBackground { get; } = Path.GetFileName(sprite.Id) == BackgroundName;

        public Picture?[] Levels { get; } = new Picture?[Detail.Count];

        /// <summary>For each level, whether its raster was in the atlas and left it to make room.</summary>
        public bool[] HasLeft { get; } = new bool[Detail.Count];

        public SteadyDetail Sizes { get; } = new();

        /// <summary>Marks the raster that a quad at the level is drawn from in this frame.</summary>
        public void Drawn(int level, long frame)
        {
            var picture = Levels[level]?.Region != null ? Levels[level] : Levels[Detail.Natural];
            picture?.LastDrawn = frame;
        }
    }

    readonly record struct Shown(Entry Entry, int Level);

    /// <summary>A sprite at one size. Whichever thread asks for its raster first makes it.</summary>
    sealed class Picture(Entry entry, int level, Lazy<Raster> raster) : ITenant
    {
        public Folder Folder => entry.Folder;

        public Lazy<Raster> Raster => raster;

        public AtlasRegion? Region { get; set; }

        public long LastDrawn { get; set; }

        public bool HasLeft { get; private set; }

        /// <summary>Its raster was let go once it was in the atlas, so a later frame has it read again.</summary>
        public void Leave()
        {
            HasLeft = true;
            Region = null;
            entry.Levels[level] = null;
            entry.HasLeft[level] = true;
        }
    }
}
