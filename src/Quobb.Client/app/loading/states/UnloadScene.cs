namespace Quobb.Client;

/// <summary>Puts scenes away. Its arguments, in any order, are arrays of names and whether to unload them too.</summary>
public sealed class UnloadScene(Component runner) : State
{
    public override void OnEnter(State previous, object?[] args) =>
        runner.StartRoutine(Unload(SceneAddress.AllIn(args), args.OfType<bool>().LastOrDefault(true)));

    private IEnumerator<Wait> Unload(List<SceneAddress> addresses, bool unloads)
    {
        foreach (var address in addresses)
        {
            if (address.Find() is not { } scene)
            {
                continue;
            }

            SceneAddress.SetRootsActive(scene, false);
            if (unloads)
            {
                yield return World.Current.Scenes.UnloadAsync(scene);
            }

            yield return Wait.EndOfFrame;
        }

        stateMachine.Pop();
    }
}
