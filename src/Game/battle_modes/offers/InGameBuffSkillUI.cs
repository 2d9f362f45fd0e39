/*
 * Slides two power-up buttons in from the sides at the start of a battle and tells its listeners
 * which item was won. StartBattle reads the remote settings, and from then on OnFrame either runs
 * down the cooldown or looks again at whether the buttons can be used. A click leads to
 * OnGetFreeSkill, at once while uses are free or else after a video that was watched to its
 * reward. Both buttons share one cooldown and one count of free uses, so a use of either holds
 * back both.
 */
using Quix.AdsUtils;
using Tornelo.GameData;
using static Tornelo.Online.AnalyticsUtils;

namespace Tornelo.BattleModes;

/// <summary>Two buttons that give a power-up in mid-battle, free at first and then for a video.</summary>
public sealed class InGameBuffSkillUI : Component
{
    /// <summary>From the screen's edge to a button's middle: inside when shown, outside when hidden.</summary>
    public const float EdgeDistance = 64;

    const float SlideSeconds = 0.25f;
    /// <summary>
    /// Floor for the divisor in OnFrame, so that a delay of zero from the settings can't divide by
    /// zero.
    /// </summary>
    const float LeastCooldown = 0.1f;
    const int BeginnerLevels = 2;

    public List<ItemResource> itemResources = [];
    public BuffSkillButton leftSkill = null!;
    public BuffSkillButton rightSkill = null!;

    /// <summary>Seconds between two looks at whether a video can be had.</summary>
    public float updateDelayDuration = 1;

    readonly Listeners<ItemType> OnBuffSkillListener = new();
    float buffDelayDuration = 15;
    float buffDelayRemainTime;
    /// <summary>
    /// Lies in the past so that the first look isn't held up: at real time 0 the difference is
    /// already 10, well over the delay of 1.
    /// </summary>
    float lastTime = -10;

    /// <summary>
    /// With a free_time of 2, uses are free while the count is 0 or 1, and from a count of 2 on
    /// they take a video.
    /// </summary>
    static bool IsFree =>
        DataManager.playTrackingData.n_buff_skill_time < RemoteConfigDataManager.inGameBuffSkillData.free_time;

    public void AddBuffSkillListener(Action<ItemType> callback) => OnBuffSkillListener.Add(callback);

    public void StartBattle()
    {
        var settings = RemoteConfigDataManager.inGameBuffSkillData;
        (buffDelayDuration, buffDelayRemainTime) = (settings.delay_duration, 0);
        ShowCooldown(0);
        leftSkill.Setup(ResourceOf((ItemType)settings.left_skill));
        rightSkill.Setup(ResourceOf((ItemType)settings.right_skill));

        var (firstChapter, level) = (DataManager.IsOnFirstChapterFirstTime, DataManager.fightingArenaData.level_id);
        // The buttons are set up by now but stay off screen when the feature is off, or on levels
        // up to 2 of a first run through the first chapter. Level 3 of that run is the first to
        // show them.
        if (!settings.enable || (firstChapter && level <= BeginnerLevels))
            return;
        Log.Write($"Appear because first chapter = {firstChapter}  and  level = {level}");
        Slide(EdgeDistance, Ease.InSine);
    }

    public void HideUI() => Slide(-EdgeDistance, Ease.OutQuad);

    protected override void OnStart()
    {
        leftSkill.AddClickListener(OnSkillClicked);
        rightSkill.AddClickListener(OnSkillClicked);
    }

    /// <summary>
    /// Refresh is left out while the cooldown runs, which is what keeps the buttons locked until it
    /// is over. With a delay of 15 seconds and 6 left, the share drawn is 0.4.
    /// </summary>
    protected override void OnFrame()
    {
        if (buffDelayRemainTime > 0)
        {
            buffDelayRemainTime -= Clock.RealDelta;
            ShowCooldown(Maths.Clamp01(buffDelayRemainTime / MathF.Max(buffDelayDuration, LeastCooldown)));
        }
        else if (Clock.RealTime - lastTime >= updateDelayDuration)
        {
            lastTime = Clock.RealTime;
            Refresh();
        }
    }

    /// <summary>
    /// An item without an entry gets the first one, and Setup takes the item type from that entry
    /// too. The list needs at least one entry.
    /// </summary>
    ItemResource ResourceOf(ItemType item) => itemResources.Find(look => look.itemType == item) ?? itemResources[0];

    /// <summary>
    /// The two sides mirror each other: 64 puts the left button at 64 and the right one at -64,
    /// both on screen, and -64 takes both off it.
    /// </summary>
    void Slide(float inward, Ease ease)
    {
        leftSkill.button.Rect.SlideX(inward, SlideSeconds).Ease(ease);
        rightSkill.button.Rect.SlideX(-inward, SlideSeconds).Ease(ease);
    }

    void ShowCooldown(float share)
    {
        leftSkill.ShowCooldown(share);
        rightSkill.ShowCooldown(share);
    }

    void Refresh()
    {
        // A free use needs no connection, so reachable is false only when a video is needed and
        // the device is offline.
        var (free, reachable) = (IsFree, IsFree || IsOnline);
        var available = free || (reachable && AdsManager.IsRewardedVideoAvailable);
        leftSkill.ShowAvailability(free, reachable, available);
        rightSkill.ShowAvailability(free, reachable, available);
    }

    void LockButtons()
    {
        leftSkill.Lock();
        rightSkill.Lock();
    }

    void OnSkillClicked(BuffSkillButton skill)
    {
        LockButtons();
        if (IsFree)
        {
            OnGetFreeSkill(skill.mId, byVideo: false);
        }
        else if (AdsManager.IsRewardedVideoAvailable)
        {
            AdsManager.ShowRewardedVideo(earned =>
            {
                if (earned)
                    OnGetFreeSkill(skill.mId, byVideo: true);
            });
        }
    }

    void OnGetFreeSkill(ItemType item, bool byVideo)
    {
        OnBuffSkillListener.Raise(item);
        // Locked again because OnFrame may have called Refresh, and so enabled the buttons,
        // between the click and the end of a video.
        LockButtons();
        buffDelayRemainTime = buffDelayDuration;
        // OnFrame draws the cooldown only while time remains. With a delay of zero nothing would
        // clear a full cover, so none is shown.
        ShowCooldown(buffDelayDuration > 0 ? 1 : 0);
        DataManager.playTrackingData.UseBuffSkill();
        DataManager.UpdatePlayTrackingData(DataManager.playTrackingData);
        if (byVideo)
            LogRewardedVideo(EventRewardedVideo.Buff_Skill);
        LogFightWithItem(byVideo ? EventPlayWithItem.Reward : EventPlayWithItem.Free, item, buffSkill: true);
    }

    public sealed record ItemResource(ItemType itemType, Sprite iconSprite, Sprite bgSprite);

    public sealed class BuffSkillButton
    {
        public Button button = null!;

        /// <summary>Catches the pointer only while the button is of use, so that a touch there can steer.</summary>
        public Image bg = null!;
        public Image icon = null!;
        public Image rewardVideoIcon = null!;
        public Image noInternetImg = null!;
        public Image fillter = null!;

        ItemType skillId;

        public ItemType mId => skillId;

        /// <summary>
        /// Passes the button itself along, so that one handler can serve both sides and read the
        /// item from mId.
        /// </summary>
        public void AddClickListener(Action<BuffSkillButton> listener) => button.Clicked.Add(() => listener(this));

        internal void Setup(ItemResource look) => (skillId, icon.Sprite, bg.Sprite) = look;

        /// <summary>
        /// Shows the video icon even after a free use. The next ShowAvailability hides it again if
        /// the following use is free as well.
        /// </summary>
        internal void Lock()
        {
            button.Interactable = false;
            rewardVideoIcon.Node.SetActive(true);
        }

        internal void ShowCooldown(float share)
        {
            fillter.FillAmount = share;
            fillter.Node.SetActive(share > 0);
        }

        internal void ShowAvailability(bool free, bool reachable, bool available)
        {
            button.Interactable = bg.CatchesPointer = available;
            noInternetImg.Node.SetActive(!reachable);
            // Offline, the video icon is left as it was, beside the picture for no connection.
            if (reachable)
                rewardVideoIcon.Node.SetActive(!free);
        }
    }
}
