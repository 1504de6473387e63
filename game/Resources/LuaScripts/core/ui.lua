-- Building blocks for screens made in code: buttons, labels and images from the small templates
-- in Prefabs/UI, in the theme's look. A scope owns what it made: `scope:dispose()` drops every
-- click handler and tween it holds, which a screen must do before a scene reset (the Lua
-- environment closes only once no host object holds one of its functions).
local theme = require("core.theme")
local optional = require("core.optional")
local Vector2 = CS.Tesvalk.Engine.Vector2
local Vector3 = CS.Tesvalk.Engine.Vector3
local TextAnchor = CS.Tesvalk.Engine.UI.TextAnchor
local Ease = CS.Tesvalk.Engine.Tweens.Ease

local BUTTON = "Tesvalk.Engine.UI.Button"
local IMAGE = "Tesvalk.Engine.UI.Image"
local TEXT = "Tesvalk.Engine.UI.Text"

local ui = {}

-- Deep shades of the button colours, for their shadows.
local DEEP = { coral = "coralDeep", gold = "goldDeep", teal = "tealDeep", violet = "violetDeep" }

local Scope = {}
Scope.__index = Scope

function ui.scope()
  return setmetatable({ buttons = {}, tweens = {} }, Scope)
end

local function load(template, parent)
  local obj = CS.ResManager.GetInstance():LoadUI(template, parent)
  if obj == nil then
    error("the template '" .. template .. "' is missing from the game's resources", 3)
  end
  return obj
end

local function child(obj, name)
  return obj.transform:Find(name).sceneObject
end

-- Places a rectangle: `o.anchor` {x, y} (default the centre), `o.x`, `o.y`, `o.w`, `o.h`,
-- `o.pivot` {x, y}; `o.stretch` fills the parent instead.
function ui.place(rt, o)
  if o.stretch then
    rt.anchorMin = Vector2(0, 0)
    rt.anchorMax = Vector2(1, 1)
    rt.sizeDelta = Vector2(0, 0)
    rt.anchoredPosition = Vector2(0, 0)
    return rt
  end
  local a = o.anchor or { 0.5, 0.5 }
  rt.anchorMin = Vector2(a[1], a[2])
  rt.anchorMax = Vector2(a[1], a[2])
  if o.pivot then rt.pivot = Vector2(o.pivot[1], o.pivot[2]) end
  if o.w or o.h then
    local size = rt.sizeDelta
    rt.sizeDelta = Vector2(o.w or size.x, o.h or size.y)
  end
  rt.anchoredPosition = Vector2(o.x or 0, o.y or 0)
  return rt
end

local ALIGN = { left = "MiddleLeft", right = "MiddleRight", center = "MiddleCenter" }

-- A text: { text, size, color (theme name or #hex), align = "left" | "center" | "right", + place }.
function Scope:label(parent, o)
  local obj = load("Prefabs/UI/Label", parent)
  obj.name = o.name or "Label"
  local text = obj:GetComponent(TEXT)
  text.text = o.text or ""
  text.fontSize = o.size or theme.type.body
  text.color = theme.color(o.color or "text")
  text.alignment = TextAnchor[ALIGN[o.align or "center"]]
  ui.place(obj.transform, o)
  return text
end

-- A rounded rectangle (or another sprite): { color, sprite, + place }.
function Scope:image(parent, o)
  local obj = load("Prefabs/UI/Image", parent)
  obj.name = o.name or "Image"
  local image = obj:GetComponent(IMAGE)
  if o.sprite then
    image.sprite = CS.ResManager.GetInstance():LoadSprite(o.sprite)
  end
  image.color = theme.color(o.color or "panel")
  image.raycastTarget = o.blocks == true
  ui.place(obj.transform, o)
  return image
end

-- A button: { text, color = "coral" | "gold" | "teal" | "violet", size, onClick, + place }.
function Scope:button(parent, o)
  local obj = load("Prefabs/UI/Button", parent)
  obj.name = o.name or "Button"
  local color = o.color or "coral"
  child(obj, "Face"):GetComponent(IMAGE).color = theme.color(color)
  child(obj, "Shadow"):GetComponent(IMAGE).color = theme.color(DEEP[color] or "ink")
  -- Two labels, swapped by the button's ButtonEffect while it is held.
  local label = child(obj, "Text_Normal"):GetComponent(TEXT)
  for _, name in ipairs({ "Text_Normal", "Text_Press" }) do
    local text = child(obj, name):GetComponent(TEXT)
    text.text = o.text or ""
    text.fontSize = o.size or 30
    if color == "gold" then text.color = theme.color("ink") end
  end
  local rt = ui.place(obj.transform, { anchor = o.anchor, x = o.x, y = o.y, w = o.w or 280, h = o.h or 80 })
  local shine = child(obj, "Shine").transform
  shine.sizeDelta = Vector2(-28, (o.h or 80) * 0.3)
  shine.anchoredPosition = Vector2(0, -(o.h or 80) * 0.25)
  local button = obj:GetComponent(BUTTON)
  if o.onClick ~= nil then
    local onClick = o.onClick
    button.onClick:AddListener(function()
      local Sound = optional("game.Sound")
      if Sound ~= nil and type(Sound.click) == "function" then Sound.click() end
      onClick()
    end)
    self.buttons[#self.buttons + 1] = button
  end
  return { obj = obj, rt = rt, button = button, label = label }
end

-- Listens to a button the scene made.
function Scope:listen(button, handler)
  button.onClick:AddListener(handler)
  self.buttons[#self.buttons + 1] = button
  return button
end

-- A tween or sequence the scope kills on dispose; `key` replaces the previous one of that key.
function Scope:keep(tween, key)
  key = key or (#self.tweens + 1)
  local old = self.tweens[key]
  if old ~= nil then old:Kill() end
  self.tweens[key] = tween
  return tween
end

-- Pops a panel in: from a little small to its size, with the theme's timing.
function Scope:popIn(rt, key)
  rt.localScale = Vector3(0.86, 0.86, 1)
  return self:keep(rt:TweenScale(1, theme.motion.panelIn):SetEase(Ease.OutBack), key or "popIn")
end

function Scope:dispose()
  for _, tween in pairs(self.tweens) do tween:Kill() end
  self.tweens = {}
  for _, button in ipairs(self.buttons) do
    if not button.IsDestroyed then button.onClick:RemoveAllListeners() end
  end
  self.buttons = {}
end

-- A full-screen layer that dims what is under it and swallows its clicks, with a panel in its
-- middle: returns the layer's object and the panel's rectangle.
function Scope:overlay(parent, name, w, h)
  local layer = self:image(parent, { name = name, sprite = false, color = "dim", stretch = true, blocks = true })
  layer.sprite = nil
  local panel = self:image(layer.transform, { name = "Panel", sprite = "Textures/Panel", color = "panel", w = w, h = h })
  return layer.sceneObject, panel.transform
end

return ui
