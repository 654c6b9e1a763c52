namespace BravikWorld.Framework.Deploy.BuildEnvironment;

// One empty marker per build environment.
public sealed class BatchMode : IBuildEnvironment { }
public sealed class Cloud : IBuildEnvironment { }
public sealed class Editor : IBuildEnvironment { }
public sealed class Unknown : IBuildEnvironment { }
