namespace Quobb.Client;

/// <summary>A loading state whose request goes to the backend, which reports its failures as events.</summary>
public abstract class BackendLoadState(Node progress, Node retry, Node tips) : RetryingLoadState(progress, retry, tips)
{
    public override void OnEnter(State previous, object?[] args)
    {
        base.OnEnter(previous, args);
        App.instance.AddEventListener(ServerEvent.OnNetworkError, OnNetworkError);
        App.instance.AddEventListener(ServerEvent.OnInternalServerError, OnServerError);
    }

    public override void OnExit(State next)
    {
        App.instance.RemoveEventListener(ServerEvent.OnNetworkError, OnNetworkError);
        App.instance.RemoveEventListener(ServerEvent.OnInternalServerError, OnServerError);
    }

    public void OnNetworkError(object?[] args) => ShowRetry();

    /// <summary>A reply that says no, or that cannot be read: the status and the reason.</summary>
    protected virtual void OnServerError(object?[] args) => ShowRetry();

    protected static void SaveDatabase() => GameDatabase.Save(App.instance.gameDBFileName, App.instance.gameDB);

    /// <summary>Another request's failure, such as the profile poll's, may have raised the button meanwhile.</summary>
    protected void Finish()
    {
        ShowRetry(false);
        stateMachine.Pop();
    }
}
