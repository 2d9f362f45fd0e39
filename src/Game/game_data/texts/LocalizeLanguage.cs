namespace Quendra.Localize;

/// <summary>The numbers are stored in the settings.</summary>
public enum LocalizeLanguage
{
    L_00_Unknow,
    L_01_English,
    L_02_Vi,
    L_03_Ja,
    L_04_Fr,
    L_05_De,
    L_06_Ru,
    L_07_Cz,
    L_08_Pt,
}
