namespace Tornelo.Foundation;

public static class SceneConst
{
    public const string S0_FIRST_LOAD = "FirstLoad";
    public const string S1_INTRO = "Intro";
    public const string S2_MAINSCENE = "MainScene";
    public const string S3_SURVIVAL_BATTLE = "SurvivalBattle";

    /// <summary>Marks the root of a scene, which is also named like it.</summary>
    public const string RootTag = "scene_root";
}
