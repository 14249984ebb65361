using Xunit.Sdk;
using Xunit.v3;

// There is one world to a process, and the game keeps its state in statics.
[assembly: Parallelization(Mode = ParallelMode.None)]
