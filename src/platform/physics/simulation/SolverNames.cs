// The library's names for these two are taken by our own types.
global using SolverBody = Jitter2.Dynamics.RigidBody;
global using SolverWorld = Jitter2.World;
