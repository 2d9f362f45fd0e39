using MirkaUtils.Render2D;
using SkiaSharp;
using Tornelo.BattleModes;
using Tornelo.Desktop;
using Tornelo.GameData;
using Tornelo.Scenes;

namespace Tornelo.Pilot;

/// <summary>The pictures of one run, and the faults of layout that were found in them.</summary>
sealed class Album(string folder) : IDisposable
{
    readonly Photographer photographer = new();
    readonly ContactSheet sheet = new();
    readonly DrawList list = new();
    readonly Legibility legibility = new(new SpriteOpacity().At);
    /// <summary>Each fault found, by the place and its key, with where it stands in its list.</summary>
    readonly Dictionary<string, (int Index, float Amount)> found = [];

    public int Count => sheet.Count;

    public List<string> OverflowingTexts { get; } = [];

    /// <summary>Texts drawn smaller than their size to fit, by where they stand: to hold beside another language's.</summary>
    public List<string> ShrunkTexts { get; } = [];

    /// <summary>Those that can be pressed while an ad or the save's notice lies over a part of them.</summary>
    public List<string> CoveredButtons { get; } = [];

    /// <summary>Bosses, machines and their helpers out of the screen, over the counters or under the power-ups.</summary>
    public List<string> EnemiesOffScreen { get; } = [];

    public List<string> NumbersCovered { get; } = [];

    /// <summary>Ball numbers drawn over a banner, a warning or another part that announces.</summary>
    public List<string> NumbersOnAnnouncements { get; } = [];

    /// <summary>Ball numbers whose digits touch another's: a cover too, which the check of covers cannot see.</summary>
    public List<string> NumbersMerged { get; } = [];

    public void Add(string name)
    {
        using var picture = photographer.Take(Frame.Of(Stage.Current, list));
        Save(picture, name);
        sheet.Add(name, picture);
        Judge(name);
        OverflowingTexts.AddRange(
            Stage.FindAll<Text>().Where(text => text.Overflows).Select(text => $"{name}: \"{text.Value}\""));
        ShrunkTexts.AddRange(
            Stage.FindAll<Text>()
                .Where(text => text.DrawnScale < 1 && text.Value.Length > 0)
                .Select(text => $"{name}: {PathOf(text.Node)} {text.DrawnScale:0.00} \"{text.Value}\""));

        // A number of digit sprites is squeezed into its room instead.
        ShrunkTexts.AddRange(
            Stage.FindAll<Squeeze>()
                .Where(squeeze => squeeze.Scale < 1)
                .Select(squeeze => $"{name}: {PathOf(squeeze.Node)} {squeeze.Scale:0.00} {ValueOf(squeeze.Node)}"));

        // A full-screen ad lies over the other ads as well.
        var buttons = Stage.Current.Modal is null ? Stage.FindAll<Button>() : [];
        CoveredButtons.AddRange(buttons.Where(IsUnderAd).Select(button => $"{name}: {button.Node}"));
    }

    /// <summary>Looks at what the game shows now, and keeps a picture of each new fault.</summary>
    public void Inspect(string where)
    {
        if (!IsBattleInView())
            return;
        Stage.Current.Draw(list);
        if (Judge(where) is { } kind)
        {
            using var picture = photographer.Take(new Frame(list.Quads, list.Background));
            Save(picture, $"fault_{where}_{found.Count:000}_{kind}");
        }
    }

    public void SaveContactSheet()
    {
        using var picture = sheet.Draw();
        Save(picture, "contact_sheet");
    }

    public void Dispose()
    {
        sheet.Dispose();
        photographer.Dispose();
    }

    /// <summary>Assumes that the list holds what the game shows now.</summary>
    /// <returns>The kind of the first fault that had not been seen at this place before, if any.</returns>
    string? Judge(string where)
    {
        string? first = null;
        if (!IsBattleInView())
            return first;
        Note(EnemiesOffScreen, legibility.EnemiesOffScreen(list.Quads, list.Owners), "enemy");
        Note(NumbersCovered, legibility.NumbersCovered(list.Quads, list.Owners), "number");
        Note(NumbersMerged, legibility.NumbersMerged(list.Quads, list.Owners), "merged");
        Note(NumbersOnAnnouncements, legibility.NumbersOnAnnouncements(list.Quads, list.Owners), "announcement");
        return first;

        // A fault seen again is told by its worst look.
        void Note(List<string> faults, List<Legibility.Fault> seen, string kind)
        {
            foreach (var fault in seen)
            {
                var key = $"{where} {kind} {fault.Key}";
                if (!found.TryGetValue(key, out var known))
                {
                    found[key] = (faults.Count, fault.Amount);
                    faults.Add($"{where}: {fault.Text}");
                    first ??= kind;
                }
                else if (fault.Amount > known.Amount)
                {
                    found[key] = (known.Index, fault.Amount);
                    faults[known.Index] = $"{where}: {fault.Text}";
                }
            }
        }
    }

    // The battle is read while it is played; a window or a curtain over it is judged by its own picture.
    static bool IsBattleInView() =>
        (Stage.Find<BattleController>() is { IsPlaying: true } || Stage.Find<IntroBattleAni>() is { IsPlaying: true })
        && Stage.Find<BattlePopup>() is null;

    static int? ValueOf(Node node) => node.AllBelow<BaseNumber>().FirstOrDefault()?.numberValue;

    static string PathOf(Node node) => node.Parent is { } parent ? $"{PathOf(parent)}/{node.Name}" : node.Name;

    static bool IsUnderAd(Button button)
    {
        var area = button.Rect.WorldArea;

        // A backdrop that closes its pop-up can be clicked beside the ad.
        return area.Size.X < Display.Width && GameDriver.CanClick(button) && Covers().Any(area.Overlaps);

        static IEnumerable<Area> Covers() => Stage.Find<SaveNotice>() is { IsShowing: true } notice
            ? AdSlots.Taken.Append(notice.card.WorldArea)
            : AdSlots.Taken;
    }

    void Save(SKBitmap picture, string name) => Photographer.SavePng(picture, Path.Combine(folder, $"{name}.png"));
}
