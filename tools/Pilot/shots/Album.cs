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
    readonly HashSet<string> pictured = [];

    public int Count => sheet.Count;

    public List<string> OverflowingTexts { get; } = [];

    /// <summary>Those that can be pressed while an ad or the save's notice lies over a part of them.</summary>
    public List<string> CoveredButtons { get; } = [];

    /// <summary>Bosses, machines and their helpers that stood out of the screen or over the counters.</summary>
    public List<string> EnemiesOffScreen { get; } = [];

    public List<string> NumbersCovered { get; } = [];

    public void Add(string name)
    {
        using var picture = photographer.Take(Frame.Of(Stage.Current, list));
        Save(picture, name);
        sheet.Add(name, picture);
        Judge(name);
        OverflowingTexts.AddRange(
            Stage.FindAll<Text>().Where(text => text.Overflows).Select(text => $"{name}: \"{text.Value}\""));

        // A full-screen ad lies over the other ads as well.
        var buttons = Stage.Current.Modal is null ? Stage.FindAll<Button>() : [];
        CoveredButtons.AddRange(buttons.Where(IsUnderAd).Select(button => $"{name}: {button.Node}"));
    }

    /// <summary>Looks at what the game shows now, and keeps a picture of each new fault.</summary>
    public void Inspect(string where)
    {
        // The battle is read while it is played; a window or a curtain over it is judged by its own picture.
        if (Stage.Find<InGameController>() is not { IsPlaying: true } || Stage.Find<BattlePopup>() is not null)
            return;
        Stage.Current.Draw(list);
        if (Judge(where) is { } kind)
        {
            using var picture = photographer.Take(new Frame(list.Quads, list.Background));
            Save(picture, $"fault_{where}_{pictured.Count:000}_{kind}");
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
        string? found = null;
        Note(EnemiesOffScreen, legibility.EnemiesOffScreen(list.Quads, list.Owners), "enemy");
        Note(NumbersCovered, legibility.NumbersCovered(list.Quads, list.Owners), "number");
        return found;

        void Note(List<string> faults, List<string> seen, string kind)
        {
            foreach (var fault in seen)
            {
                // One covered number is told apart from another by what covers it.
                var key = kind == "number" ? fault[fault.IndexOf(" under ", StringComparison.Ordinal)..] : fault;
                if (pictured.Add($"{where}: {kind} {key.Split(" (")[0]}"))
                {
                    faults.Add($"{where}: {fault}");
                    found ??= kind;
                }
            }
        }
    }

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
