namespace Marrowlark.Advertisement;

/// <summary>What the application hands to the ad manager beside the settings.</summary>
public sealed class AdditionalPayload
{
    public bool Debug { get; set; }

    public string UserId { get; set; } = "";
}
