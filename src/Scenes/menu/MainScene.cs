/*
 * Assembles the main scene: the world is built first because the battle and the menu both take it,
 * then all three hang under one tagged root whose controller links them.
 */
using Tornelo.BattleWorld;
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Menu;

namespace Tornelo.Scenes;

/// <summary>The story battle with the menu in front of it.</summary>
public static class MainScene
{
    public static Node Build()
    {
        // The arena comes from DataManager, so its fighting arena must be set before this call.
        var world = StoryWorldBuilder.Build((ArenaType)DataManager.fightingArenaData.arena_id);
        var battle = StoryBattleBuilder.Build(world);
        var menu = MenuBuilder.Build(world);
        return new Node(SceneConst.S2_MAINSCENE) { Tag = SceneConst.RootTag }
            .Holding(MenuServices.Audio(), MenuServices.ChapterResources(), world.Node, battle.Node, menu.Node)
            .With(new MainSceneController
            {
                inGameController = battle,
                menuController = menu,
                worldCam = world.m_cam.Node.Require<WorldCam>(),
            });
    }
}
