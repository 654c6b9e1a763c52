// The engine's shared generator, not System.Random.
global using Random = BravikWorld.Engine.Random;
