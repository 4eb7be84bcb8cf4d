/*
 * Holds the car definition that the vehicle tests share, together with the figures that follow
 * from it. Xml is put together from blocks for each axle and side, With swaps a piece of its text
 * for one test, and the constants and Resistance repeat its values for calculations by hand.
 * Nothing links the two, so a number changed in the text has to be changed in the constants and
 * formulas as well.
 */
namespace Hairpin.Tests.Vehicle;

/// <summary>A symmetric 1200 kg car whose behaviour can be worked out by hand.</summary>
internal static class ReferenceCar
{
    /// <summary>
    /// The axles stand at Z 1.3 and -1.3, hence the wheelbase of 2.6. With this mass and radius,
    /// EffectiveMass comes to 1200 + 96 / 0.1024 = 2137.5 kg.
    /// </summary>
    public const float Mass = 1200f, Radius = 0.32f, Wheelbase = 2.6f;

    /// <summary>The mass that resists a change of speed: each wheel's inertia counts four times.</summary>
    public const float EffectiveMass = Mass + 16f * 6f / (Radius * Radius);

    /// <summary>
    /// Tests pass exact pieces of this text to With, so rewriting a value they look for, even 0.3
    /// as 0.30, makes them fail. The first ratio is reverse, gear -1; the others are gears 1 to 5,
    /// and neutral, gear 0, has no entry.
    /// </summary>
    public static string Xml => $"""
        <Vehicle>
          <Chassis><Traction>RWD</Traction><Mass>1200</Mass><CenterOfMass>0,-0.1,0</CenterOfMass></Chassis>
          <Engine>
            <Inertia>0.25</Inertia><Mass>150</Mass><Position>0,0,1.2</Position>
            <RPMRedline>6500</RPMRedline><RPMLimit>7000</RPMLimit><RPMStart>1000</RPMStart><RPMStall>500</RPMStall>
            <IdleThrottle>0</IdleThrottle><TorqueFriction>0.0001</TorqueFriction><TorqueCoeff>0.3</TorqueCoeff>
            <TorqueCurve>
              <Sample>1000,180</Sample><Sample>3000,250</Sample><Sample>5000,270</Sample><Sample>7000,230</Sample>
            </TorqueCurve>
          </Engine>
          <Friction><FrictionCoeff>0.3</FrictionCoeff><MaxPressure>1e5</MaxPressure><Radius>0.1</Radius><Area>0.1</Area></Friction>
          <Gearbox>
            <ShiftDelay>0.3</ShiftDelay>
            <Ratios>
              <Ratio>-3.2</Ratio><Ratio>3.2</Ratio><Ratio>2.1</Ratio><Ratio>1.5</Ratio><Ratio>1.15</Ratio><Ratio>0.92</Ratio>
            </Ratios>
          </Gearbox>
          <Differential><FinalDrive>3.9</FinalDrive><AntiSlip>50</AntiSlip><CentralSplit>0.5</CentralSplit></Differential>
          <Suspensions>{Suspensions("front", "1.3")}{Suspensions("rear", "-1.3")}</Suspensions>
          <Tyres>{Tyre("front")}{Tyre("rear")}</Tyres>
          <Wheels>{Wheels("front", "1.3")}{Wheels("rear", "-1.3")}</Wheels>
          <Brakes>{Brake("front", "0.6", "0")}{Brake("rear", "0.4", "1")}</Brakes>
          <Wings><Drag><DragArea>2</DragArea><DragCoeff>0.35</DragCoeff><Position>0,-0.1,0</Position></Drag></Wings>
        </Vehicle>
        """;

    /// <summary>Air, rolling drag and rolling resistance, in newtons at a speed.</summary>
    public static float Resistance(float speed) =>
        0.6f * 0.35f * 2f * speed * speed + 4f * speed + 4f * (40f + 0.002f * speed * speed / (Radius * Radius));

    /// <summary>The definition with every occurrence of a text, which must be there, replaced.</summary>
    public static string With(this string xml, string old, string replacement)
    {
        // Replace returns the text unchanged when it finds nothing, and the test would then run
        // the standard car unnoticed.
        Assert.Contains(old, xml);
        return xml.Replace(old, replacement);
    }

    /// <summary>
    /// The block without a side carries the values that left and right share; the other two add
    /// just their hinges.
    /// </summary>
    private static string Suspensions(string axle, string z) => $"""
        <Suspension axle="{axle}">
          <SpringCoeff>300000</SpringCoeff><Bounce>2500</Bounce><Rebound>3000</Rebound><Travel>0.2</Travel>
          <AntirollCoeff>8000</AntirollCoeff><Camber>0</Camber><Caster>0</Caster><Toe>0</Toe>
        </Suspension>
        <Suspension axle="{axle}" side="left"><Hinge>0,-0.2,{z}</Hinge></Suspension>
        <Suspension axle="{axle}" side="right"><Hinge>0,-0.2,{z}</Hinge></Suspension>
        """;

    /// <summary>
    /// In the longitudinal and lateral lists the second and third numbers set the peak grip:
    /// lengthwise it is (1150 - 20 * 2.943) / 1000 = 1.09 at the resting load. Tests repeat these
    /// numbers.
    /// </summary>
    private static string Tyre(string axle) => $"""
        <Tyre axle="{axle}">
          <Radius>0.32</Radius><Tread>0</Tread><SlideBias>1</SlideBias>
          <RollResistance>40</RollResistance><RollResistanceCoeff>0.002</RollResistanceCoeff>
          <LongitudinalParams>1.65,-20,1150,0,230,0,0,0,0,0,0</LongitudinalParams>
          <LateralParams>1.4,-25,1100,1100,5,0,0,-0.5,0,0,0,0,0,0,0</LateralParams>
          <AlignParams>2.4,-2.5,-2.3,-1.8,-2.7,0.1,0,0,0,-2,0,0,0,0,0,0,0,0</AlignParams>
        </Tyre>
        """;

    /// <summary>
    /// Left is negative X, and the two sides mirror each other, which the comparison of left and
    /// right turns relies on.
    /// </summary>
    private static string Wheels(string axle, string z) =>
        Wheel(axle, "left", $"-0.75,-0.3,{z}") + Wheel(axle, "right", $"0.75,-0.3,{z}");

    /// <summary>
    /// The inertia of 6 is also written into EffectiveMass and must change with it.
    /// </summary>
    private static string Wheel(string axle, string side, string position) => $"""
        <Wheel axle="{axle}" side="{side}">
          <Position>{position}</Position><RollHeight>0</RollHeight><Mass>20</Mass><Inertia>6</Inertia>
        </Wheel>
        """;

    /// <summary>
    /// The biases passed in, 0.6 in front and 0.4 at the rear, add up to 1. The braking test
    /// repeats them along with the friction, pressure, radius and area given here.
    /// </summary>
    private static string Brake(string axle, string bias, string handbrake) => $"""
        <Brake axle="{axle}">
          <Friction>0.4</Friction><MaxPressure>1.2e7</MaxPressure><Radius>0.14</Radius><Area>0.002</Area>
          <Bias>{bias}</Bias><Handbrake>{handbrake}</Handbrake>
        </Brake>
        """;
}
