namespace Quobb.Art;

/// <summary>The shape and colours of a crab.</summary>
public sealed record CrabLook(Paint Shell, Paint Accent)
{
    private const float Roundness = 0.86f;

    /// <summary>The colour of the legs and claws, where it is not the shell's.</summary>
    public Paint? Limbs { get; init; }

    public Paint Tips { get; init; } = Paint.Cream;
    public Paint Pupils { get; init; } = (0x10183A, 0x28387A);
    public Finish Finish { get; init; } = Finish.Shell;

    /// <summary>The shell's three radii.</summary>
    public Vector3 Radii { get; init; } = new(1.05f, 0.56f, 0.86f);

    public float LeftClaw { get; init; } = 1f;
    public float RightClaw { get; init; } = 1f;
    public float EyeSize { get; init; } = 1f;
    public float LegGirth { get; init; } = 1f;

    /// <summary>Degrees by which the lids slant: fierce above 0, gentle below.</summary>
    public float Scowl { get; init; } = 18f;

    /// <summary>Degrees by which the lids hang lower than usual.</summary>
    public float Drowse { get; init; }

    public bool HasSpots { get; init; }
    public bool HasFangs { get; init; } = true;

    /// <summary>Whether its legs are curling arms.</summary>
    public bool HasTentacles { get; init; }

    /// <summary>Where a hat sits, from the middle of the body.</summary>
    public Vector3 HatSeat { get; init; } = new(0f, 0.86f, -0.26f);

    /// <summary>What sets the species' outline apart, made from the middle of the body.</summary>
    public Action<Sculptor, CrabLook>? Trim { get; init; }

    /// <summary>What it wears on each claw.</summary>
    public Action<Sculptor, CrabLook>? ClawTrim { get; init; }

    public Paint LimbPaint => Limbs ?? Shell;

    /// <summary>The place on top of the shell over X and Z (each from -1 to 1), with +Y pointing out of it.</summary>
    public Sculptor OnShell(Sculptor body, float x, float z)
    {
        const float nudge = 0.01f;
        var point = ShellPoint(x, z);
        return body.At(point)
            .Along(
                Vector3.Cross((ShellPoint(x, z + nudge) - point) / nudge, (ShellPoint(x + nudge, z) - point) / nudge)
            );
    }

    public void MakeShell(Sculptor body)
    {
        body.With(Finish).WithSides(16).Egg(Radii.X, Radii.Y, Radii.Z, Shell, Roundness);
        body.At(0f, -0.3f, 0.04f).Egg(Radii.X * 0.87f, 0.37f, Radii.Z * 0.88f, (Paint.Cream, 0xE8B888));
    }

    private Vector3 ShellPoint(float x, float z)
    {
        const float power = 2f / Roundness;
        var left = 1f - MathF.Pow(MathF.Abs(x), power) - MathF.Pow(MathF.Abs(z), power);
        return new Vector3(x, MathF.Pow(MathF.Max(left, 0f), 1f / power), z) * Radii;
    }
}
