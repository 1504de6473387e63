-- Particle bursts for the screens, kept inside the clip of the area they play in (the board's
-- cells, a scrolling list):
--   local Effects = require("game.Effects")
--   Effects.burst(parent, position, colour)   -- parent: a transform under a RectClip or Mask;
--                                             -- position: a Vector2 in the parent's units;
--                                             -- colour: a Color, or a theme name
--   Effects.sprite("star")                    -- a sprite of the star atlas by name, or nil
--   Effects.sparkle(parent)                   -- a looping glint (an image with a sprite animation)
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
local atlas

-- The star atlas from the bundles, loaded once (kept inactive at the scene's root).
local function starAtlas()
  if atlas == nil or (atlas and atlas.IsDestroyed) then
    local obj = CS.ResManager.GetInstance():LoadUI(ATLAS, nil)
    atlas = obj and obj:GetComponent("Components.AtlasAsset") or false
    if obj ~= nil then
      obj:SetActive(false)
    end
  end
  return atlas or nil
end

function Effects.sprite(name)
  local found = starAtlas()
  return found and found:GetSpriteByName(name) or nil
end

local SPARK_FRAMES = { "spark0", "spark1", "spark2", "spark3", "spark4", "spark3", "spark2", "spark1" }

-- A glint of the atlas's spark frames, looping at 12 frames a second, sized `size` (default 64).
function Effects.sparkle(parent, size)
  local obj = SceneObject("Sparkle")
  local image = obj:AddComponent(UI.Image)
  obj.transform:SetParent(parent, false)
  obj.transform.sizeDelta = Vector2(size or 64, size or 64)
  image.raycastTarget = false
  local frames = {}
  for i, name in ipairs(SPARK_FRAMES) do
    frames[i] = Effects.sprite(name)
  end
  local anim = obj:AddComponent(CS.SpriteAnimation)
  anim.frameRate = 12
  anim.isLoop = true
  anim:Init(frames)
  anim:Play()
  return anim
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
  system.particleRenderer.sprite = Effects.sprite("dot")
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
