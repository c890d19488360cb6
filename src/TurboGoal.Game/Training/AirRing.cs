using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Training;

/// <summary>One ring of the air course: its trigger fills the hole, and the car's pickup passing through it tells the course.</summary>
public sealed class AirRing : Component
{
    public RingCourse? course;
    public List<Material> materials = new();

    public void Light(Color color)
    {
        foreach (var m in materials)
        {
            m.Color = color;
            m.EmissionColor = new Color(color.R * 0.8f, color.G * 0.8f, color.B * 0.8f);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.MyCar)) course?.Passed(this);
    }
}
