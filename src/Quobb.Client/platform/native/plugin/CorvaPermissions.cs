namespace Quobb.Client;

/// <summary>Runtime permissions. The desktop needs none and grants all.</summary>
public sealed class CorvaPermissions
{
    public const int kGranted = 0;
    public const int kDenied = -1;
    public const int kDeniedForGood = -2;

    /// <summary>What the game is told at start that it cannot do without.</summary>
    public List<string> Needed { get; } = [];

    /// <summary>The permissions that are not granted, each with its code.</summary>
    public Dictionary<string, int> Withheld { get; } = [];

    /// <summary>What a request for a withheld permission comes to.</summary>
    public int Answer { get; set; } = kGranted;

    public int CheckPermission(string permission) => Withheld.GetValueOrDefault(permission, kGranted);

    public void RequestPermissions(string[] permissions)
    {
        foreach (var permission in permissions.Where(Withheld.ContainsKey))
        {
            Withheld[permission] = Answer;
        }

        var result = Array.ConvertAll(permissions, permission => (permission, CheckPermission(permission)));
        NativeClass.MainActivity.Report(callback => callback.onPermissionResult(result));
    }

    /// <summary>There is no settings page to visit, so this stands for the player allowing everything there.</summary>
    public void RequestSystemPermissions() => Withheld.Clear();
}
