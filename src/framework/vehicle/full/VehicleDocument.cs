/*
 * Turns the XML text of a vehicle definition into simulation parts and settings, all within the
 * constructor. It finds the root, checks that the required sections exist, parses the sections one
 * by one into the properties, and then checks the result as a whole. The parsers share state
 * through those properties: the differentials depend on the Traction read so far, and the gear
 * ratios go into the Gearbox just made. Parts that belong to a wheel sit in arrays indexed by
 * WheelPos and are filled an axle or a wheel at a time, so a gap is only certain once the last
 * section is done.
 */
using Velm.Core;
using Velm.Math;
using Velm.Racing;
using Velm.XML;
using static Hairpin.Game.VehicleUtils;

namespace Hairpin.Game;

/// <summary>
/// The parts that a vehicle definition describes. Sections apply in the order written, so "Chassis" belongs before
/// "Differential". A definition that could not be simulated throws a <see cref="FormatException"/> that names the element.
/// </summary>
internal sealed class VehicleDocument
{
    /// <summary>A definition gives ten times the spring rate.</summary>
    public const float SpringScale = 0.1f;

    private const int WheelCount = (int)WheelPos.NUM_WHEELS;
    private const int PeakSlipSamples = 20;
    private const float ClutchLockThreshold = 0.001f;
    private const float BrakeLockThreshold = 0.0002f;
    private const float AirDensity = 1.2f;

    /// <summary>
    /// Steering is left out because its property starts with usable defaults.
    /// </summary>
    private static readonly string[] RequiredSections =
        ["Chassis", "Engine", "Friction", "Gearbox", "Differential", "Suspensions", "Tyres", "Wheels", "Brakes", "Wings"];

    public VehicleDocument(string text)
    {
        XMLNode root = ReadRoot(text);
        // Called only for the fault it throws, so a missing section is reported before any value
        // is parsed.
        foreach (string section in RequiredSections)
            root.Element(section);
        root.children.ForEach(ParseSection);
        // Has to run before the geometry check, which reads wheels and suspensions without testing
        // for null.
        RequireEveryPart(root);
        RequireSoundGeometry(root);
    }

    public Traction Traction { get; private set; } = Traction.RWD;
    public float Mass { get; private set; }
    public VelmVector3 CenterOfMass { get; private set; }
    /// <summary>
    /// These match the starting values in VehiclePhysics, where MaxSteeringAngle takes 0.2 degrees
    /// off 45 for each km/h and so reaches the floor of 10 at 175 km/h.
    /// </summary>
    public (float MinAngle, float MaxAngle, float SpeedRatio, float MinSpeed) Steering { get; private set; } = (10f, 45f, 0.2f, 0f);
    public float TorqueCoeff { get; private set; }
    public float RPMCoeff { get; private set; }
    public float EngineTorqueCoeff { get; private set; }
    public float CentralSplit { get; private set; }

    // The constructor has read every required section and filled every slot by the time it returns.
    public Velm.Racing.Engine Engine { get; private set; } = null!;
    public XMLNode TorqueCurveNode { get; private set; } = null!;
    public Friction Friction { get; private set; } = null!;
    public Gearbox Gearbox { get; private set; } = null!;
    /// <summary>
    /// In this array and the three below, an axle's right wheel comes directly after its left one;
    /// the parsers rely on that when they write to left + 1.
    /// </summary>
    public Suspension[] Suspensions { get; } = new Suspension[WheelCount];
    public Tyre[] Tyres { get; } = new Tyre[WheelCount];
    public Wheel[] Wheels { get; } = new Wheel[WheelCount];
    public Brake[] Brakes { get; } = new Brake[WheelCount];
    public Wing[] Wings { get; private set; } = [];

    /// <summary>Those that the drive layout does not use may be empty.</summary>
    public Differential?[] Differentials { get; } = new Differential?[(int)DifferentialPos.NUM_DIFFERENTIALS];

    /// <summary>
    /// Each Sample holds rpm, then torque, and each is scaled by its own coefficient. With an
    /// rpmCoeff of 1.1 and a torqueCoeff of 2, a sample of 1000 and 50 becomes a key at 1100 with
    /// the value 100.
    /// </summary>
    public static List<CurveKey> ParseEngineTorqueCurve(XMLNode root, float torqueCoeff, float rpmCoeff)
    {
        List<CurveKey> keys = [.. root.Items("Sample")
            .Select(sample => sample.Numbers(2))
            .Select(sample => new CurveKey(sample[0] * rpmCoeff, sample[1] * torqueCoeff))];

        string tooFew = $"Must be defined at leat 2 curve samples in: {root.tagName}";
        // The first key is read below, so an empty list has to stop here.
        if (keys.Count == 0)
            throw new FormatException(tooFew);
        Asserts.Assert(keys.Count >= 2, tooFew);

        // A curve that starts above 0 rpm gets a key of no torque at 0. One that starts below 0
        // gets it too, and then fails the test for rising rpm.
        if (keys[0].Time != 0f)
            keys.Insert(0, new CurveKey(0f, 0f));
        // Compares each key with its successor; equal rpm values are refused as well as falling
        // ones.
        return keys.Zip(keys.Skip(1)).All(pair => pair.First.Time < pair.Second.Time)
            ? keys
            : throw root.Fault("must rise in rpm from each Sample to the next");
    }

    private static XMLNode ReadRoot(string text)
    {
        // An ArgumentException from the reader becomes a FormatException, so callers have one type
        // to catch for a bad definition. The FormatException thrown inside the block is no
        // ArgumentException and passes through unchanged.
        try
        {
            return XMLReader.read(text).children is [{ tagName: "Vehicle" } root, ..]
                ? root
                : throw new FormatException("Invalid Vehicle xml");
        }
        catch (ArgumentException twice)
        {
            throw new FormatException($"Invalid Vehicle xml: {twice.Message}");
        }
    }

    /// <summary>The items of a section, each with the index of its axle's left wheel.</summary>
    private static IEnumerable<(XMLNode Item, int Left)> AxleItems(XMLNode section, string tag)
    {
        foreach (XMLNode item in section.Items(tag))
        {
            // An item for an axle other than front or rear is passed over. If a slot stays empty
            // because of that, RequireAllFour reports it at the end.
            string? axle = item.GetAttributeAsString("axle");
            Asserts.Assert(axle is not null, $"Missing axle attribute in: {section.tagName}");
            if (axle is "front" or "rear")
                yield return (item, (int)(axle == "front" ? WheelPos.FR_LEFT : WheelPos.RR_LEFT));
        }
    }

    /// <summary>0 for the left wheel of an axle and 1 for the right.</summary>
    private static int SideOf(XMLNode item) => item.GetAttributeAsString("side", "left") == "left" ? 0 : 1;

    /// <summary>
    /// Names only the first empty slot, whose index is also its WheelPos.
    /// </summary>
    private static void RequireAllFour(object?[] parts, XMLNode section, string tag)
    {
        if (Array.IndexOf(parts, null) is >= 0 and var missing)
            throw section.Fault($"has no {tag} for the wheel {(WheelPos)missing}");
    }

    private void ParseSection(XMLNode section)
    {
        // A section with an unknown tag is ignored. A repeated one is parsed again, and its values
        // replace the earlier ones.
        switch (section.tagName)
        {
            case "Chassis": ParseChassis(section); break;
            case "Steering": ParseSteering(section); break;
            case "Engine": ParseEngine(section); break;
            case "Friction": ParseFriction(section); break;
            case "Gearbox": ParseGearbox(section); break;
            case "Differential": ParseDifferential(section); break;
            case "Suspensions": ParseSuspensions(section); break;
            case "Tyres": ParseTyres(section); break;
            case "Wheels": ParseWheels(section); break;
            case "Brakes": ParseBrakes(section); break;
            case "Wings": ParseWings(section); break;
        }
    }

    private void ParseChassis(XMLNode section)
    {
        // A missing or unrecognised Traction keeps the current value, which is RWD unless an
        // earlier Chassis changed it.
        Traction = section["Traction"]?.innerText switch
        {
            "FWD" => Traction.FWD,
            "RWD" => Traction.RWD,
            "AWD" => Traction.AWD,
            _ => Traction,
        };
        (Mass, CenterOfMass) = (section.Positive("Mass"), section.Vector("CenterOfMass"));
    }

    private void ParseSteering(XMLNode section) =>
        Steering = (section.Number("MinAngle"), section.Number("MaxAngle"), section.Number("SpeedRatio"), section.Number("MinSpeed"));

    private void ParseEngine(XMLNode section)
    {
        TorqueCoeff = section.Number("TorqueCoeff");
        // Has to be set before the engine is built, since it scales the redline, the limit and the
        // rpm of the torque curve. A redline of 6000 with a coefficient of 1.1 becomes 6600. The
        // start and stall speeds are passed on as written.
        RPMCoeff = section.Number("RPMCoeff", absent: 1f);
        EngineTorqueCoeff = section.Number("EngineTorqueCoeff", absent: 3.5f);
        Engine = new Velm.Racing.Engine(
            section.AtLeast("Inertia", RotationalAxle.LeastInertia), section.Number("Mass"), section.Vector("Position"),
            section.Number("RPMRedline") * RPMCoeff, section.Number("RPMLimit") * RPMCoeff, section.Number("IdleThrottle"),
            section.Number("RPMStart"), section.Number("RPMStall"), section.Number("TorqueFriction"));
        TorqueCurveNode = section["TorqueCurve"] ?? throw new FormatException($"Missing TorqueCurve node in: {section.tagName}");
        Engine.SetTorqueCurve(ParseEngineTorqueCurve(TorqueCurveNode, TorqueCoeff, RPMCoeff), CurveSmooth.Auto);
    }

    private void ParseFriction(XMLNode section) => Friction = new Friction(section.Number("FrictionCoeff"),
        section.Number("MaxPressure"), section.Number("Radius"), section.Number("Area"), ClutchLockThreshold);

    private void ParseGearbox(XMLNode section)
    {
        Gearbox = new Gearbox(section.Number("ShiftDelay"), currentGear: 0);
        ParseGearboxRatios(section["Ratios"] ?? throw new FormatException($"Missing Ratios node in: {section.tagName}"));
    }

    /// <summary>The first ratio is the reverse gear's.</summary>
    private void ParseGearboxRatios(XMLNode ratios)
    {
        Gearbox.SetGearRatio(-1, ratios.Number("Ratio"));
        Gearbox.SetGearRatio(0, 0f);
        // The first Ratio has already gone to gear -1, so the second becomes forward gear 1, the
        // third gear 2, and so on. Their order in the definition is therefore the order of the
        // gears.
        foreach (XMLNode item in ratios.Items("Ratio").Skip(1))
            Gearbox.SetGearRatio(Gearbox.ForwardGears + 1, item.Number() is not 0f and var ratio ? ratio : throw item.Fault("is 0"));
    }

    private void ParseDifferential(XMLNode section)
    {
        (float finalDrive, float antiSlip) = (section.Number("FinalDrive"), section.Number("AntiSlip"));
        // Required for every layout, though only AWD splits torque by it.
        CentralSplit = section.Number("CentralSplit");
        // Traction is taken as it stands now, so a Chassis that comes later cannot change which
        // slots are filled.
        if (Traction == Traction.AWD)
        {
            // With AWD, torque passes through the central differential and then one of these.
            // Their ratio of 1 keeps the final drive from being applied twice.
            Fill(DifferentialPos.FRONT, 1f, 0.5f);
            Fill(DifferentialPos.REAR, 1f, 0.5f);
        }
        // For FWD and RWD this is the axle's own differential, which shares torque evenly between
        // left and right. For AWD it is the central one, and the split is between front and rear.
        Fill(DrivenSlot(Traction), finalDrive, Traction == Traction.AWD ? CentralSplit : 0.5f);

        void Fill(DifferentialPos slot, float ratio, float split) =>
            Differentials[(int)slot] = new Differential(ratio, antiSlip, 0f, 0f, split);
    }

    private void ParseSuspensions(XMLNode section)
    {
        foreach ((XMLNode item, int left) in AxleItems(section, "Suspension"))
        {
            // An item without a side defines both wheels, and one with a side only moves the Hinge
            // of a suspension that already exists. A later item without a side replaces both
            // objects, along with any Hinge set before. Reading the item twice gives each wheel
            // its own object, so setting one Hinge leaves the other alone.
            if (!item.HasAttribute("side"))
                (Suspensions[left], Suspensions[left + 1]) = (ReadSuspension(item), ReadSuspension(item));
            else if (Suspensions[left + SideOf(item)] is { } suspension)
                suspension.Hinge = item.Vector("Hinge");
            else
                throw item.Fault("gives a Hinge before its axle is defined");
        }
    }

    private void ParseTyres(XMLNode section)
    {
        // Read twice so that the two wheels don't share one Tyre, whose Slide differs from wheel
        // to wheel.
        foreach ((XMLNode item, int left) in AxleItems(section, "Tyre"))
            (Tyres[left], Tyres[left + 1]) = (ReadTyre(item), ReadTyre(item));
    }

    private void ParseWheels(XMLNode section)
    {
        foreach ((XMLNode item, int left) in AxleItems(section, "Wheel"))
        {
            Asserts.Assert(item.HasAttribute("side"), $"Missing side attribute in: {section.tagName}");
            // Wheels are given singly, unlike tyres and brakes, because each has its own Position.
            Wheels[left + SideOf(item)] = new Wheel(item.Number("RollHeight"), item.Number("Mass"), item.Vector("Position"),
                item.AtLeast("Inertia", RotationalAxle.LeastInertia));
        }
    }

    private void ParseBrakes(XMLNode section)
    {
        // Two objects again, as HandleInputs sets the coefficients on each brake.
        foreach ((XMLNode item, int left) in AxleItems(section, "Brake"))
            (Brakes[left], Brakes[left + 1]) = (ReadBrake(item), ReadBrake(item));
    }

    private void ParseWings(XMLNode section) =>
        Wings = [.. section.children.Where(item => item.tagName is "Drag" or "Wing").Select(ReadWing)];

    private static Suspension ReadSuspension(XMLNode item) => new(
        item.Number("SpringCoeff") * SpringScale, item.Number("Bounce"), item.Number("Rebound"), item.Positive("Travel"),
        item.Number("AntirollCoeff"), item.Number("Camber"), item.Number("Caster"), item.Number("Toe"),
        item.Number("Restitution", absent: -1f), item.Number("Penalty", absent: 0f))
    {
        MaxForce = item.Number("MaxForce", absent: -1f),
    };

    private static Tyre ReadTyre(XMLNode item)
    {
        var tyre = new Tyre { Radius = item.Positive("Radius"), Tread = item.Number("Tread"), SlideBias = item.Number("SlideBias") };
        tyre.SetRollResistance(item.Number("RollResistance"), item.Number("RollResistanceCoeff"));

        (XMLNode longitudinal, XMLNode lateral) = (item.Element("LongitudinalParams"), item.Element("LateralParams"));
        // The counts are minimums, so a list that is too short faults here, before the peak curves
        // are built.
        tyre.SetParams(longitudinal.Numbers(Tyre.LongitudinalCount), lateral.Numbers(Tyre.LateralCount),
            item.Element("AlignParams").Numbers(Tyre.AlignCount));
        tyre.InitSigmaMaxCurve(PeakSlipSamples);
        tyre.InitAlphaMaxCurve(PeakSlipSamples);
        // WheelAntispin measures slip against the longitudinal peak, so a tyre without one is
        // refused. If both kinds are missing, the longitudinal parameters are the ones named.
        return tyre.HasSigmaPeaks && tyre.HasAlphaPeaks
            ? tyre
            : throw (tyre.HasSigmaPeaks ? lateral : longitudinal).Fault("has no peak slip at some load up to 10 kN");
    }

    /// <summary>The bias enters here and again in the brake's torque, so an axle brakes with its square.</summary>
    private static Brake ReadBrake(XMLNode item) => new(item.Number("Friction"), item.Number("MaxPressure") * item.Number("Bias"),
        item.Number("Radius"), item.Number("Area"), item.Number("Bias"), BrakeLockThreshold, item.Number("Handbrake"));

    private static Wing ReadWing(XMLNode item)
    {
        return new Wing(AirDensity, item.Number("DragArea"), item.Number("DragCoeff"),
            Lift("LiftArea"), Lift("LiftCoeff"), Lift("LiftEfficiency"), item.Vector("Position"));

        // A Drag item gets 0 for all three lift values, and its lift tags are not read even if
        // present.
        float Lift(string tag) => item.tagName == "Wing" ? item.Number(tag) : 0f;
    }

    private void RequireEveryPart(XMLNode root)
    {
        // Catches a Differential parsed under another layout. Written before a Chassis that says
        // FWD, it fills the rear slot for the default RWD and leaves the front one null.
        if (Differentials[(int)DrivenSlot(Traction)] is null)
            throw root.Element("Differential").Fault($"must come after the Chassis that chooses {Traction}");

        RequireAllFour(Suspensions, root.Element("Suspensions"), "Suspension");
        RequireAllFour(Tyres, root.Element("Tyres"), "Tyre");
        RequireAllFour(Wheels, root.Element("Wheels"), "Wheel");
        RequireAllFour(Brakes, root.Element("Brakes"), "Brake");
    }

    private void RequireSoundGeometry(XMLNode root)
    {
        for (int i = 0; i < WheelCount; i++)
        {
            // LocalWheelPosition divides by the distance from hinge to wheel, so that distance
            // must not vanish.
            if (VelmVector3.Distance(Wheels[i].RelaxPosition, Suspensions[i].Hinge) < VelmMath.Epsilon)
                throw root.Element("Suspensions").Fault($"has the Hinge of the wheel {(WheelPos)i} at its centre");
        }
        // SetSteering divides the track by this wheelbase, measured between the same two left
        // wheels.
        if (Wheels[(int)WheelPos.FR_LEFT].RelaxPosition.z == Wheels[(int)WheelPos.RR_LEFT].RelaxPosition.z)
            throw root.Element("Wheels").Fault("has no distance between its axles");
    }
}
