global using System.Numerics;
global using Kestal.Assets;
global using Kestal.Config;
global using Kestal.Core;
global using Kestal.Engine;
global using Kestal.Entities;
global using Kestal.I18n;
global using Kestal.Match;
global using MatchType = Kestal.Match.MatchType;
