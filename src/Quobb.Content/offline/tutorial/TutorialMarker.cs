using Quobb.Client.LocalGameMode;

namespace Quobb.Content;

/// <summary>The mark of the spot where the tutorial first sends the crab.</summary>
internal static class TutorialMarker
{
    private const float RingRadius = 0.8f;
    private const float RingThickness = 0.07f;
    private const float RingPulse = 1.12f;

    /// <summary>
    /// The ring, even at the top of its pulse, lies within the spot where the crab counts as arrived. A click walks the
    /// crab on past the point clicked, and a click on a larger ring would send it past the spot.
    /// </summary>
    private static readonly float MarkerSize =
        MathF.Sqrt(OnboardingStateDpad.kSquaredArrivalDistance) / ((RingRadius + RingThickness) * RingPulse);

    /// <summary>A golden ring around a turning star. The camera frames it as it would a new crab.</summary>
    public static Node Make()
    {
        var root = Node.Template("OnboardingMarker").At(TutorialLayout.Marker.WithZ(0f)).Scaled(MarkerSize);
        var shown = root.AddChild("Shown").Upright();
        var ring = Toys.MeshOf(
            "MarkerRing",
            model =>
                model
                    .At(0f, 0.1f, 0f)
                    .With(Art.Finish.Glowing)
                    .WithSides(28)
                    .Ring(RingRadius, RingThickness, (0xFFE850, 0xFFA012))
        );
        var star = Toys.MeshOf(
            "MarkerStar",
            model => model.With(Art.Finish.Glossy).Plate(Outlines.Star(), 0.22f, (0xFFE850, 0xFFA012))
        );
        var spinning = Toys.Model(star).Scaled(0.5f).Turned(-60f, 180f, 0f).At(0f, 0.45f);
        shown.Holding(
            Toys.Model(ring).Require<ModelRenderer>().Pulsing(RingPulse).Node,
            spinning.With(new Rotor { TurnsPerSecond = new Vector3(0f, 0f, 0.2f) })
        );
        shown.Add(
            new ScaleTween
            {
                From = Vector3.One,
                To = Vector3.Zero,
                Duration = 0.6f,
                Easing = Curve.Through((0f, 0f), (0.4f, -0.6f), (1f, 1f)),
                Enabled = false,
            }
        );
        return root.With(GroundSnaps.HeightOnly(), new OnboardingMarker { m_tween = root.Add<TweenTrigger>() });
    }
}
