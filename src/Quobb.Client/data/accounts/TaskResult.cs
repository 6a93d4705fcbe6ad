namespace Quobb.Client;

/// <summary>How a sign-in task ended.</summary>
public enum TaskResult
{
    Canceled,
    Failed,
    Failed_Restricted,
    Failed_AccountRequired,
    Success,
}
