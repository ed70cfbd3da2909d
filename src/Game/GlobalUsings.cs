global using System.Numerics;
global using Kestal.Core;
