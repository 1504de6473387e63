-- The settings panel's sound rows: music and sound toggles with a volume slider each. The rows come
-- from the template "Prefabs/Settings/SoundSettings", placed in the panel over its placeholder
-- rows; every change is applied at once and kept between launches (through game.Sound).
--
--   local settings = require("ui.Settings").attach(panel)   -- panel: the scene object "Panel"
--   settings:detach()                                         -- in OnDestroy: drops the listeners
local Sound = require("game.Sound")
local Log = CS.Vek.Log

local Settings = {}
Settings.__index = Settings

local TEMPLATE = "Prefabs/Settings/SoundSettings"
local BUTTON = "Tesvalk.Engine.UI.Button"
local SLIDER = "Tesvalk.Engine.UI.Slider"
local TEXT = "Tesvalk.Engine.UI.Text"
local IMAGE = "Tesvalk.Engine.UI.Image"
local ON, OFF = CS.Tesvalk.Engine.Color(0.18, 0.77, 0.71, 1), CS.Tesvalk.Engine.Color(0.42, 0.42, 0.55, 1)
-- Rows of the scene that these replace, hidden when present.
local PLACEHOLDERS = { "MusicLabel", "MusicValue", "SoundLabel", "SoundValue" }

local function child(root, path)
  local found = root.transform:Find(path)
  if found == nil then
    error("the sound settings have no '" .. path .. "' under '" .. root.name .. "'", 3)
  end
  return found.sceneObject
end

function Settings.attach(panel)
  local self = setmetatable({ listeners = {} }, Settings)
  for _, name in ipairs(PLACEHOLDERS) do
    local old = panel.transform:Find(name)
    if old ~= nil then
      old.sceneObject:SetActive(false)
    end
  end
  self.root = CS.ResManager.GetInstance():LoadUI(TEMPLATE, panel.transform)
  if self.root == nil then
    error("the settings template '" .. TEMPLATE .. "' is missing", 2)
  end
  self:toggle("MusicToggle", "music")
  self:toggle("SoundToggle", "sound")
  self:slider("MusicVolume", "musicVolume")
  self:slider("SoundVolume", "soundVolume")
  return self
end

function Settings:toggle(path, key)
  local obj = child(self.root, path)
  local label = child(obj, "Label"):GetComponent(TEXT)
  local face = obj:GetComponent(IMAGE)
  local function show(on)
    label.text = on and "On" or "Off"
    face.color = on and ON or OFF
  end
  show(Sound.setting(key))
  local button = obj:GetComponent(BUTTON)
  button.onClick:AddListener(function()
    local on = Sound.setting(key, not Sound.setting(key))
    show(on)
    Sound.apply()
    Sound.click()
    Log.Info(key .. (on and " on" or " off"), "Settings")
  end)
  self.listeners[#self.listeners + 1] = button.onClick
end

function Settings:slider(path, key)
  local slider = child(self.root, path):GetComponent(SLIDER)
  slider:SetValueWithoutNotify(Sound.setting(key))
  slider.onValueChanged:AddListener(function(value)
    Sound.setting(key, value)
    Sound.apply()
  end)
  self.listeners[#self.listeners + 1] = slider.onValueChanged
end

function Settings:detach()
  for _, event in ipairs(self.listeners) do
    event:RemoveAllListeners()
  end
  self.listeners = {}
end

return Settings
