namespace Tornelo.Scenes;

/// <summary>The game's colours, text styles and button faces.</summary>
public static class Theme
{
    public const string Go = "ui/button_green";
    public const string Navigate = "ui/button_blue";
    public const string Extra = "ui/button_purple";
    public const string Warn = "ui/button_red";
    public const string Boost = "ui/button_orange";
    public const string Disabled = "ui/button_grey";

    public const string CreamPanel = "ui/panel_cream";
    public const string VioletPanel = "ui/panel_violet";
    public const string CreamInset = "ui/inset_cream";
    public const string VioletInset = "ui/inset_violet";

    /// <summary>The strip at the bottom of the screen that belongs to the banner.</summary>
    public const float BannerHeight = 100;

    public static readonly Color Plum = Color.Hex("#2b1b3f");
    public static readonly Color Night = Color.Hex("#1d1236");
    public static readonly Color Brown = Color.Hex("#8a6a4f");
    public static readonly Color Gold = Color.Hex("#ffdf5e");
    public static readonly Color Green = Color.Hex("#5fd140");
    public static readonly Color Sky = Color.Hex("#9fe3ff");
    public static readonly Color Purple = Color.Hex("#a45cf0");
    public static readonly Color Lilac = Color.Hex("#cdbdf2");
    public static readonly Color Red = Color.Hex("#ff4d5e");

    // White with the outline, for the landscape, buttons and violet panels.
    public static readonly TextStyle Huge = new(96, Color.White, 0.085f);
    public static readonly TextStyle Title = new(44, Color.White, 0.115f);
    public static readonly TextStyle Label = new(34, Color.White, 0.125f);
    public static readonly TextStyle Small = new(24, Color.White, 0.14f);

    // Without it, for cream panels.
    public static readonly TextStyle Heading = new(38, Plum);
    public static readonly TextStyle Body = new(30, Plum);
    public static readonly TextStyle Note = new(25, Brown);
}
