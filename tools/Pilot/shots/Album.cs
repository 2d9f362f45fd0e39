using SkiaSharp;
using Tornelo.Desktop;
using Tornelo.Scenes;

namespace Tornelo.Pilot;

/// <summary>The pictures of one run, and the faults of layout that were found in them.</summary>
sealed class Album(string folder) : IDisposable
{
    readonly Photographer photographer = new();
    readonly ContactSheet sheet = new();
    readonly DrawList list = new();

    public int Count => sheet.Count;

    public List<string> OverflowingTexts { get; } = [];

    /// <summary>Those that can be pressed while a banner or rectangle ad lies over a part of them.</summary>
    public List<string> CoveredButtons { get; } = [];

    public void Add(string name)
    {
        using var picture = photographer.Take(Frame.Of(Stage.Current, list));
        Save(picture, name);
        sheet.Add(name, picture);
        OverflowingTexts.AddRange(
            Stage.FindAll<Text>().Where(text => text.Overflows).Select(text => $"{name}: \"{text.Value}\""));

        // A full-screen ad lies over the other ads as well.
        var buttons = Stage.Current.Modal is null ? Stage.FindAll<Button>() : [];
        CoveredButtons.AddRange(buttons.Where(IsUnderAd).Select(button => $"{name}: {button.Node}"));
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

    static bool IsUnderAd(Button button)
    {
        var area = button.Rect.WorldArea;

        // A backdrop that closes its pop-up can be clicked beside the ad.
        return area.Size.X < Display.Width && GameDriver.CanClick(button) && AdSlots.Taken.Any(area.Overlaps);
    }

    void Save(SKBitmap picture, string name) => Photographer.SavePng(picture, Path.Combine(folder, $"{name}.png"));
}
