namespace Velm.Level;

/// <summary>A reserved name of the framework; it has no behaviour.</summary>
internal class LevelPreprocessor;
