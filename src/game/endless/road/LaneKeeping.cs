namespace EndlessMode;

/// <summary>The law that pulls the player, the traffic and the lane opponents on to their lanes.</summary>
/// <param name="WideBand">Metres off the lane's line beyond which the strong pull acts.</param>
/// <param name="NarrowBand">Metres within which nothing pulls.</param>
/// <param name="StrongPull">Metres a second squared.</param>
/// <param name="GentlePull">The same, between the two bands.</param>
/// <param name="Grip">The share of its sideways speed that the car loses in a second.</param>
/// <param name="NoseTurn">How far the nose points sideways for each metre a second in that direction.</param>
/// <param name="Direction">1 to drive along the world's forward axis, -1 against it.</param>
internal readonly record struct LaneKeeping(
    float WideBand, float NarrowBand, float StrongPull, float GentlePull, float Grip, float NoseTurn, int Direction)
{
    /// <summary>Does one physics step, which also gains speed at <paramref name="drive"/> metres a second squared.</summary>
    public void Steer(Body body, float laneX, float drive)
    {
        float error = laneX - body.Position.X;
        float pull = MathF.Abs(error) > WideBand ? StrongPull : MathF.Abs(error) > NarrowBand ? GentlePull : 0f;
        var acceleration = new Vector3(pull * Maths.Sign(error) - body.Velocity.X * Grip, 0f, drive * Direction);
        body.AddForce(acceleration * Clock.DeltaTime, ForceMode.VelocityChange);
        body.MoveRotation(Rotations.Look(new Vector3(body.Velocity.X * NoseTurn, 0f, Direction)));
    }
}
