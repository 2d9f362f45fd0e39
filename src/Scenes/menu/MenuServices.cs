/*
 * Makes two nodes of the menu: one holds an audio source and the names of the sounds played
 * through it, the other the look of each chapter. Both methods build a new node per call and leave
 * it to the caller to place it.
 */
using Tornelo.GameData;
using Tornelo.Menu;

namespace Tornelo.Scenes;

/// <summary>What the screens of a scene reach through a static call.</summary>
public static class MenuServices
{
    /// <summary>
    /// Order matters: a colour's index becomes the chapter's ArenaType, and the array's length sets
    /// how many chapters get resources.
    /// </summary>
    static readonly string[] ChapterColors =
    [
        "#b4f55c", "#ffb066", "#7df0b4", "#9fe3ff", "#dfe6f5", "#ffd23f", "#5ee8dc", "#d3a6ff", "#ffe08a", "#ff6b78",
    ];

    public static Node Audio() => new Node("MenuAudio").With(new AudioSource(), out var source).With(new MenuAudio
    {
        mAudioSource = source,
        clickBtnSE = "ui_click",
        openPopupSE = "ui_popup",
        upgradeSE = "upgrade",
        receiveCoinSE = "coins_received",
        receiveRewardSE = "reward_received",
        claimRewardSE = "reward_claimed",
        uiCollideSE = "ui_collide",
    });

    /// <summary>
    /// Index 0 is cast to ArenaType as it is but counts as 1 in texts, giving "Chapter 1" and
    /// "chapter01/thumbnail"; index 9 gives "chapter10/thumbnail".
    /// </summary>
    public static Node ChapterResources() => new Node("ChapterResources").With(new MenuResourceLoader
    {
        arenaResources =
        [
            .. ChapterColors.Select((color, index) => new MenuResourceLoader.ArenaRes
            {
                name = $"Chapter {index + 1}",
                arenaType = (ArenaType)index,
                themeColor = Color.Hex(color),
                thumbnailSprite = $"chapter{index + 1:00}/thumbnail",
                finalBossIcon = $"chapter{index + 1:00}/boss_icon",
            }),
        ],
    });
}
