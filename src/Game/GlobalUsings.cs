global using System.Numerics;
global using Kestal.Core;
global using Kestal.Entities;
global using Kestal.Match;
global using MatchType = Kestal.Match.MatchType;
