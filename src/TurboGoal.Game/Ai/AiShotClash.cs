using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Ai;

/// <summary>
/// Sits on the ball and settles strikers that meet it in the same physics step. Each shot sets the
/// ball's velocity outright, so without this the car whose zone happened to be handled last would win
/// every even kickoff; instead the ball takes the mean of the step's shots, and two cars meeting it
/// head on pop it up between them.
/// </summary>
public sealed class AiShotClash : Component
{
    private long step = -1;
    private Vector3 sum;
    private int count;

    /// <summary>The velocity the ball leaves with after <paramref name="shot"/>, given the other shots of physics step <paramref name="physicsStep"/>.</summary>
    public Vector3 Meet(Vector3 shot, long physicsStep)
    {
        if (physicsStep != step)
        {
            step = physicsStep;
            sum = Vector3.Zero;
            count = 0;
        }
        sum += shot;
        count++;
        return sum / count;
    }
}
