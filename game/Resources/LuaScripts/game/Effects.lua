-- Particle bursts for the screens, kept inside the clip of the area they play in (the board's
-- cells, a scrolling list):
--   local Effects = require("game.Effects")
--   Effects.burst(parent, position, colour)   -- parent: a transform under a RectClip or Mask;
--                                             -- position: a Vector2 in the parent's units;
--                                             -- colour: a Color, or a theme name
-- One emitter per parent draws every burst made in it in one batch; bursts already flying stay
-- where they were born when the next one starts elsewhere.
local theme = require("core.theme")

local SceneObject = CS.Tesvalk.Engine.SceneObject
local Vector2 = CS.Tesvalk.Engine.Vector2
local Color = CS.Tesvalk.Engine.Color
local UI = CS.Tesvalk.Engine.UI

local ATLAS = "Prefabs/UI/StarAtlas"
local PER_BURST = 18

local Effects = {}

local emitters = setmetatable({}, { __mode = "k" })
local dot

-- The round dot of the star atlas, loaded once; nil draws plain squares.
local function dotSprite()
  if dot == nil then
    local atlas = CS.ResManager.GetInstance():LoadUI(ATLAS, nil)
    local found = atlas and atlas:GetComponent("Components.AtlasAsset")
    dot = found and found:GetSpriteByName("dot") or false
    if atlas ~= nil then
      atlas:SetActive(false)
    end
  end
  return dot or nil
end

local function emitter(parent)
  local known = emitters[parent]
  if known ~= nil and not known.IsDestroyed then
    return known
  end
  local obj = SceneObject("Burst")
  obj.transform:SetParent(parent, false)
  local system = obj:AddComponent(UI.ParticleSystem)
  system:Stop(true)
  system.simulationSpace = UI.ParticleSimulationSpace.World
  system.emissionRate = 0
  system.maxParticles = 600
  system.startLifetime = Vector2(0.45, 0.8)
  system.startSpeed = Vector2(140, 420)
  system.startSize = Vector2(22, 46)
  system.angularVelocity = Vector2(-180, 180)
  system.emitRadius = 18
  system.gravity = Vector2(0, -900)
  system.drag = 0.2
  system.sizeOverLifetimeEnd = 0.2
  system.colorOverLifetimeEnd = Color(1, 1, 1, 0)
  system.particleRenderer.sprite = dotSprite()
  obj:AddComponent(CS.ParticleMask)
  emitters[parent] = system
  return system
end

function Effects.burst(parent, position, colour, count)
  if parent == nil then
    error("Effects.burst needs the transform to burst in", 2)
  end
  local system = emitter(parent)
  local c = type(colour) == "string" and theme.color(colour) or colour or Color.white
  system.startColorMin = c
  system.startColorMax = Color.Lerp(c, Color.white, 0.45)
  system.transform.anchoredPosition = position
  system:Emit(count or PER_BURST)
  return system
end

return Effects
