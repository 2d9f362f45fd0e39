/*
 * Replaces, adds and removes scenes as routines that hide the work behind a curtain. ChangeScene
 * fades in, destroys the registered roots, loads the new scene, registers its root and hands it
 * the data, then fades out. Loading beside and removing follow the same pattern, but their fades
 * are optional and they do not touch onChangingScene. The list of scene roots is shared:
 * SetupNewScene fills it and UnloadCurScene empties it. Subclasses can override the single steps.
 */
using Tornelo.Foundation;

namespace Mirkan.Scene;

/// <summary>Changes scenes behind the curtain. All its waits are on real time.</summary>
public class BaseSceneLoadManager : Component
{
    public string sceneRootTag = SceneConst.RootTag;
    public BaseFadeLoad fadeLoad = null!;

    readonly List<Node> listCurSceneRoot = [];

    /// <summary>From the request until the curtain is fully gone.</summary>
    public bool onChangingScene { get; private set; }

    /// <summary>Both fades of the latest change together.</summary>
    public float FadeSeconds { get; private set; }

    public virtual void ChangeScene(
        string sceneName, bool gcCollect, float durationFadeIn, float durationFadeOut, string? data)
    {
        // A request made during a change is logged and dropped, not queued, so the caller has to
        // ask again.
        if (onChangingScene)
        {
            Log.Write($"Changing Scene, can not change to scene {sceneName}");
            return;
        }

        // Set before the routine starts, so that a second request right after this one is already
        // refused.
        onChangingScene = true;
        // Fades of 0.5 and 0.3 give 0.8; the loading time between them is not counted.
        FadeSeconds = durationFadeIn + durationFadeOut;
        Run(IChangeScene(sceneName, gcCollect, durationFadeIn, durationFadeOut, data));
    }

    /// <summary>Loads a scene beside the current ones and hands its root to the callback.</summary>
    public virtual void LoadAdditiveScene(
        string sceneName, Action<Node>? callback, bool useFade,
        float durationFadeIn, float durationFadeOut, string? data) =>
        Run(ILoadAdditiveScene(sceneName, callback, useFade, durationFadeIn, durationFadeOut, data));

    public virtual void RemoveAddedScene(
        Node sceneRoot, bool useFade, float durationFadeIn, float durationFadeOut, bool gcCollect) =>
        Run(IRemoveAddedScene(sceneRoot, useFade, durationFadeIn, durationFadeOut, gcCollect));

    protected virtual IEnumerable<Wait> IChangeScene(
        string sceneName, bool gcCollect, float durationFadeIn, float durationFadeOut, string? data)
    {
        FadeIn(durationFadeIn);
        // The old scene may only go once the curtain has closed, or its removal would be seen.
        yield return Wait.RealSeconds(durationFadeIn);
        UnloadCurScene(gcCollect);
        // Lets the frame in which the old roots were destroyed end before the load begins.
        yield return Wait.EndOfFrame;
        yield return Run(ShowProgress(Stage.Current.Scenes.Load(sceneName)));
        SetupNewScene(sceneName, data);
        // Gives the new scene one frame behind the curtain after it has received its data.
        yield return Wait.Frame;
        FadeOut(durationFadeOut);
        yield return Wait.RealSeconds(durationFadeOut);
        // Cleared only after the fade-out has run its time, so new changes are refused until then.
        onChangingScene = false;
    }

    protected virtual IEnumerable<Wait> ILoadAdditiveScene(
        string sceneName, Action<Node>? callback, bool useFade,
        float durationFadeIn, float durationFadeOut, string? data)
    {
        if (useFade)
        {
            FadeIn(durationFadeIn);
            yield return Wait.RealSeconds(durationFadeIn);
        }

        yield return Run(ShowProgress(Stage.Current.Scenes.LoadBeside(sceneName)));
        var registered = SetupNewScene(sceneName, data);
        yield return Wait.Frame;
        if (useFade)
            FadeOut(durationFadeOut);
        // Without a newly registered root, the last list entry would belong to an older scene or
        // not exist, so the callback is skipped. It runs as the fade-out starts, not after it.
        if (registered)
            callback?.Invoke(listCurSceneRoot[^1]);
    }

    protected virtual IEnumerable<Wait> IRemoveAddedScene(
        Node sceneRoot, bool useFade, float durationFadeIn, float durationFadeOut, bool gcCollect)
    {
        if (useFade)
        {
            FadeIn(durationFadeIn);
            yield return Wait.RealSeconds(durationFadeIn);
        }

        var unload = Stage.Current.Scenes.Unload(sceneRoot);
        // Memory is reclaimed only after the unload is done, when the scene's objects can be
        // collected.
        yield return Wait.Until(() => unload.IsDone);
        if (gcCollect)
            ReclaimMemory();
        if (useFade)
            FadeOut(durationFadeOut);
    }

    /// <summary>Answers whether the scene had a root to register.</summary>
    protected virtual bool SetupNewScene(string sceneName, string? data)
    {
        // Leaving out registered roots lets a scene be loaded beside another of the same name. The
        // list is built at once because the filter reads listCurSceneRoot, which the loop changes;
        // counting a lazy query afterwards would find nothing.
        var roots = Stage.FindTagged(sceneRootTag)
            .Where(root => root.Name == sceneName && !IsExistSceneRoot(root)).ToList();
        foreach (var root in roots)
        {
            listCurSceneRoot.Add(root);
            // A scene that fails to set itself up must not leave the curtain down for good.
            Log.Guard(() => root.Get<BaseSceneController>()?.SetupData(data));
        }

        return roots.Count > 0;
    }

    protected virtual bool IsExistSceneRoot(Node root) => listCurSceneRoot.Contains(root);

    protected virtual void UnloadCurScene(bool gcCollect)
    {
        foreach (var root in listCurSceneRoot)
            root.Destroy();
        // Emptied before the collection, so that the list no longer keeps the destroyed roots
        // alive.
        listCurSceneRoot.Clear();
        if (gcCollect)
            ReclaimMemory();
    }

    protected virtual void FadeIn(float duration) => fadeLoad.FadeIn(duration);

    protected virtual void FadeOut(float duration) => fadeLoad.FadeOut(duration);

    // Better a pause behind the curtain than in the next battle.
    static void ReclaimMemory() => GC.Collect();

    IEnumerable<Wait> ShowProgress(SceneLoad load)
    {
        // A load that is already done reports no progress at all.
        while (!load.IsDone)
        {
            fadeLoad.SetupPercent(load.Progress);
            yield return Wait.Frame;
        }
    }
}
