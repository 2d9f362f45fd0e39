namespace Tornelo.Scenes;

/// <summary>The playing tips. They are dealt in turn, which leaves the game's chance alone.</summary>
sealed class TipBook
{
    static readonly Subject[] Subjects =
    [
        new("balls/normal_solid", texts => texts.splitting),
        new("icons/fire_power", texts => texts.fire_power),
        new("balls/item", texts => texts.item_ball, Hurts: true),
        new("menu/coins_medium", texts => texts.coins),
        new("items/shield_icon", texts => texts.shield),
        new("icons/fire_speed", texts => texts.fire_speed),
        new("icons/offline", texts => texts.offline),
        new("items/freeze_icon", texts => texts.freeze),
        new("cannons/golden_portrait", texts => texts.cannons),
        new("icons/wheel", texts => texts.wheel),
    ];

    readonly Dictionary<string, TipTexts> languages = [];
    int dealt;

    public static int Count => Subjects.Length;

    /// <summary>In the language that the game is shown in now.</summary>
    public TipTexts Texts
    {
        get
        {
            var code = Stage.Current.Options.Typeface.Language;
            if (!languages.TryGetValue(code, out var texts))
                languages[code] = texts = DataFile.Load<TipTexts>($"text/tips/{code}.json");
            return texts;
        }
    }

    /// <summary>The date decides where a run begins, so that short visits do not all get the same tips.</summary>
    public Subject Deal() => Subjects[(Clock.LocalNow.DayOfYear + dealt++) % Subjects.Length];

    /// <param name="Hurts">Kills on contact in battle, where it wears spikes; the card shows it so.</param>
    public sealed record Subject(string Picture, Func<TipTexts, TipTexts.Tip> Tip, bool Hurts = false);
}
