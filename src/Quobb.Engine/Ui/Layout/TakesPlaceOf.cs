namespace Quobb.Engine;

/// <summary>
/// While the node that holds it is shown, the nodes it names are hidden, and they come back as they were when it goes:
/// for a passing message that stands where other words stand, and says something else.
/// </summary>
public sealed class TakesPlaceOf : Component
{
    [Wired]
    public Node[] Others { get; set; } = [];

    private readonly List<Node> _hidden = [];

    protected override void OnEnabled()
    {
        foreach (var other in Others)
        {
            if (other.Active)
            {
                other.Active = false;
                _hidden.Add(other);
            }
        }
    }

    protected override void OnDisabled()
    {
        _hidden.ForEach(other => other.OrNull()?.Active = true);
        _hidden.Clear();
    }
}
