// The window library has its own types of these names; in this program they are the engine's.
global using Color = Engine.Color;
global using Material = Engine.Material;
global using Mesh = Engine.Mesh;
global using Texture2D = Engine.Texture2D;
