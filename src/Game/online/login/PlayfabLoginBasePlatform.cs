/*
 * Lets login code work with any kind of device through one type. The ways to log in and link are
 * empty methods for a subclass to override; its backend callbacks go to the protected On methods,
 * which raise the listeners added here. PlayfabLogin adds its own for login success and failure in
 * OnStart and calls the ways afterwards.
 */
using Tornelo.Platforms;

namespace Mirkan.Playfab;

/// <summary>The ways in which a kind of device logs in and links accounts. A way that it lacks does nothing.</summary>
public class PlayfabLoginBasePlatform : Component
{
    readonly Listeners<LoginResult> OnLoginSuccessLitener = new();
    readonly Listeners<BackendError> OnLoginFailureListener = new();
    readonly Listeners<LinkResultType> OnLinkResultListener = new();
    readonly Listeners<bool> OnUnlinkResultListener = new();

    public enum LinkResultType
    {
        Success,
        Failure,
        AlreadyClaimed,
    }

    /// <summary>
    /// An empty way raises neither success nor failure, so a caller gets no answer from a device
    /// that lacks it.
    /// </summary>
    public virtual void LoginByDeviceId() { }

    public virtual void LoginByGameService() { }

    public virtual void LinkToGameService() { }

    public virtual void UnlinkGameService() { }

    public virtual void LinkWithAdid() { }

    public virtual void AddOnLoginSuccessListener(Action<LoginResult> listener) => OnLoginSuccessLitener.Add(listener);

    public virtual void RemoveOnLogedInListener(Action<LoginResult> listener) => OnLoginSuccessLitener.Remove(listener);

    public virtual void AddOnLoginFailureListener(Action<BackendError> listener) =>
        OnLoginFailureListener.Add(listener);

    public virtual void RemoveOnLoginFailureListener(Action<BackendError> listener) =>
        OnLoginFailureListener.Remove(listener);

    public virtual void AddLinkResultListener(Action<LinkResultType> listener) => OnLinkResultListener.Add(listener);

    public virtual void RemoveLinkResultListener(Action<LinkResultType> listener) =>
        OnLinkResultListener.Remove(listener);

    public virtual void AddUnlinkResultListener(Action<bool> listener) => OnUnlinkResultListener.Add(listener);

    public virtual void RemoveUnlinkResultListener(Action<bool> listener) => OnUnlinkResultListener.Remove(listener);

    /// <summary>
    /// An override has to call the base method, or the listeners added above are not told.
    /// </summary>
    protected virtual void OnLoginSuccess(LoginResult result) => OnLoginSuccessLitener.Raise(result);

    protected virtual void OnLoginFailure(BackendError error) => OnLoginFailureListener.Raise(error);

    protected virtual void OnLinkResult(LinkResultType result) => OnLinkResultListener.Raise(result);

    /// <summary>
    /// PlayfabLoginAndroid passes true from the backend's success callback and false from its error
    /// callback.
    /// </summary>
    protected virtual void OnUnlinkResult(bool unlinked) => OnUnlinkResultListener.Raise(unlinked);
}
